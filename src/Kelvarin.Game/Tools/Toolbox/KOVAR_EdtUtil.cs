namespace Kelvarin.Game.Tools;

/// <summary>Undo records for an editor. The running game has no undo, so they do nothing.</summary>
public static class KOVAR_EdtUtil
{
    public static void Undo_RecordObject(object target, string name)
    {
    }

    public static void Undo_RecordObjects(IEnumerable<object> targets, string name)
    {
    }

    public static void Undo_AddComponent<T>(SceneObject target) where T : Component
    {
    }
}
