/*
 * Adds mouse and keyboard gestures to TestWorld. Each one feeds the world's input and then steps
 * it, so that widgets have handled the gesture when the call returns.
 */
namespace Kelvarin.Tests;

/// <summary>A player's hands, for tests of widgets.</summary>
public static class TestInput
{
    extension(TestWorld world)
    {
        // Throws both when no widget is found and when the one found has no point to click.
        public void Click(string nameOrText) => world.ClickAt(
            WidgetFinder.Find(nameOrText)?.ClickPoint
            ?? throw new InvalidOperationException($"'{nameOrText}' cannot be clicked."));

        public void ClickAt(Vector2 pixel)
        {
            world.World.Input.MoveMouse(pixel, default);
            world.Tap(Key.MouseLeft);
        }

        public void Drag(Vector2 from, Vector2 to)
        {
            // Press, move and release each get a frame of their own, so that widgets see the
            // button held at both ends of the way.
            world.World.Input.MoveMouse(from, default);
            world.World.Input.Press(Key.MouseLeft);
            world.Step();
            world.World.Input.MoveMouse(to, to - from);
            world.Step();
            world.World.Input.Release(Key.MouseLeft);
            world.Step();
        }

        /// <summary>Presses the keys together and releases them.</summary>
        public void Tap(params Key[] keys)
        {
            Array.ForEach(keys, world.World.Input.Press);
            world.Step();
            Array.ForEach(keys, world.World.Input.Release);
            world.Step();
        }

        public void Type(string text)
        {
            world.World.Input.Type(text);
            world.Step();
        }
    }
}
