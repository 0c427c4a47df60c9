namespace Kelvarin.Game.Tavrik;

/// <summary>The game's one line to the makers' web service, and the holder of the user signed in there.</summary>
public sealed partial class TavrikManager : Component
{
    public static TavrikManager? instance => World.Get<Shared>().instance.Alive;

    /// <summary>A user with id 0 until one signs in; none without a manager.</summary>
    public static User? localUser => World.Get<Shared>().localUser;

    public void SetLocalUser(User user) => World.Get<Shared>().localUser = user;

    protected override void Wake()
    {
        if (instance)
        {
            DestroyComponentNow();
            return;
        }

        SceneObject.KeepAcrossScenes();
        World.Get<Shared>().instance = this;
        SetLocalUser(new User());
    }

    private sealed class Shared
    {
        public TavrikManager? instance;
        public User? localUser;
    }
}
