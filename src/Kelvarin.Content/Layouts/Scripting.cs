/*
 * Hooks callbacks to a widget by adding a new WidgetScript per call, so several hooks on one
 * widget add up instead of replacing each other; Follows and Sounding are built on these hooks.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>Builders for <see cref="WidgetScript"/>.</summary>
public static class Scripting
{
    extension<T>(T part) where T : UiComponent
    {
        public T WhenShown(Action<T> act) => part.With(it => it.Add(new WidgetScript { shown = () => act(it) }));

        public T WhenHidden(Action<T> act) => part.With(it => it.Add(new WidgetScript { hidden = () => act(it) }));

        public T EachFrame(Action<T> act) => part.With(it => it.Add(new WidgetScript { eachFrame = () => act(it) }));

        /// <summary>Acts in the first frame, and again whenever the value has changed.</summary>
        public T Follows<TValue>(Func<TValue> read, Action<T, TValue> act)
        {
            // The closure keeps this pair, one per call. Without hasActed, a first value of 0
            // would equal default(int) and be skipped.
            var (last, hasActed) = (default(TValue), false);
            return part.EachFrame(it =>
            {
                var value = read();
                if (hasActed && EqualityComparer<TValue>.Default.Equals(value, last))
                    return;

                (last, hasActed) = (value, true);
                // The value is stored first, so a change that act itself causes is noticed in the
                // next frame.
                act(it, value);
            });
        }

        public T Sounding(UISoundFx.ActivitySoundType sound) => part.WhenShown(_ => SoundManager.PlayActivitySound(sound));
    }
}
