namespace Kelvarin.Game.Hud;

/// <summary>Shows each copy of a control's icon exactly while its original shows, so that a hint wears the mark the scheme gave the control.</summary>
public sealed class IconEcho : Component
{
    public List<(SceneObject Original, SceneObject Copy)> icons = [];

    protected override void LateUpdate()
    {
        foreach (var (original, copy) in icons)
        {
            if (copy.IsActiveSelf != original.IsActiveSelf)
                copy.SetActive(original.IsActiveSelf);
        }
    }
}
