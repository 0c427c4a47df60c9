namespace Kelvarin.Game.Hud;

/// <summary>
/// Captures the cursor while the player controls the character, that is while this panel shows. Escape frees it, and a
/// click on the look zone takes it again. Touch needs no cursor.
/// </summary>
public sealed class CursorLock : Component
{
    public Key releaseKey = Key.Escape;

    /// <summary>Shown while the cursor is free: the card that leads back to play.</summary>
    public SceneObject? whileFreed;

    private bool isFreed;

    public bool IsFreed => isFreed;

    public void Capture() => isFreed = false;

    public void Release() => isFreed = true;

    protected override void Update()
    {
        if (Keyboard.IsDown(releaseKey) && !Keyboard.IsTyping)
            isFreed = !isFreed;

        Screen.IsCursorCaptured = !isFreed && !Touchscreen.IsInUse;
        whileFreed?.SetActive(isFreed);
    }

    protected override void OnDisabled()
    {
        Screen.IsCursorCaptured = false;
        whileFreed?.SetActive(false);
    }
}
