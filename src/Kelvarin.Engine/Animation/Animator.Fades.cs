namespace Kelvarin.Engine.Animation;

// A fade starts at the next step, restarts a state that is already playing and may interrupt another fade. In every form,
// offset is the normalised time at which the state starts, and done is the share of the fade that counts as over already.
public sealed partial class Animator
{
    /// <summary>Stands for the lowest layer that holds the state.</summary>
    public const int AnyLayer = -1;

    /// <summary>The duration is a share of the length of the state being left.</summary>
    public void CrossFade(string state, float duration, int layer = AnyLayer, float offset = 0f, float done = 0f) =>
        Request(Hash(state), state, layer, duration, inSeconds: false, offset, done);

    /// <inheritdoc cref="CrossFade(string, float, int, float, float)"/>
    public void CrossFade(int state, float duration, int layer = AnyLayer, float offset = 0f, float done = 0f) =>
        Request(state, null, layer, duration, inSeconds: false, offset, done);

    public void CrossFadeInFixedTime(string state, float seconds, int layer = AnyLayer, float offset = 0f, float done = 0f) =>
        Request(Hash(state), state, layer, seconds, inSeconds: true, offset, done);

    public void CrossFadeInFixedTime(int state, float seconds, int layer = AnyLayer, float offset = 0f, float done = 0f) =>
        Request(state, null, layer, seconds, inSeconds: true, offset, done);

    /// <summary>Cuts to a state. Without an offset, a state that is already playing goes on undisturbed.</summary>
    public void Play(string state, int layer = AnyLayer, float? offset = null) => Cut(Hash(state), state, layer, offset);

    /// <inheritdoc cref="Play(string, int, float?)"/>
    public void Play(int state, int layer = AnyLayer, float? offset = null) => Cut(state, null, layer, offset);

    public bool HasState(string state, int layer = AnyLayer) => Find(Hash(state), layer) is not null;

    private void Cut(int hash, string? name, int layer, float? offset)
    {
        if (offset is null && Find(hash, layer) is ({ IsFading: false } player, var state) && player.Newest.State == state)
            return;

        Request(hash, name, layer, duration: 0f, inSeconds: true, offset ?? 0f, done: 1f);
    }

    private void Request(int hash, string? name, int layer, float duration, bool inSeconds, float offset, float done)
    {
        if (Find(hash, layer) is var (player, state))
            player.Request(new LayerPlayer.Fade(state, duration, inSeconds, offset, done));
        else
            Log.Warning($"{this} has no state '{name ?? $"#{hash}"}' on layer {layer}.");
    }

    private (LayerPlayer Player, AnimatorState State)? Find(int hash, int layer)
    {
        for (var i = 0; i < layers.Length; i++)
        {
            if ((layer == AnyLayer || layer == i) && layers[i].Layer.Find(hash) is { } state)
                return (layers[i], state);
        }

        return null;
    }
}
