namespace Kelvarin.Engine.Scenes;

/// <summary>A service that knows the player, which a back end can make the world's active one.</summary>
public interface ISocialPlatform;

/// <summary>The world's active social platform; none until a back end offers one.</summary>
public static class SocialPlatform
{
    public static ISocialPlatform? Active
    {
        get => World.Get<Holder>().active;
        set => World.Get<Holder>().active = value;
    }

    private sealed class Holder
    {
        public ISocialPlatform? active;
    }
}
