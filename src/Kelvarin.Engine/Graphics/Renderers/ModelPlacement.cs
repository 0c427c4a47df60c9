namespace Kelvarin.Engine.Graphics;

/// <summary>The short way to show a model on an object.</summary>
public static class ModelPlacement
{
    public static MeshRenderer AddModel(this SceneObject target, Model model, bool isStatic = false)
    {
        var renderer = target.Add<MeshRenderer>();
        renderer.Show(model);
        renderer.IsStatic = isStatic;
        return renderer;
    }
}
