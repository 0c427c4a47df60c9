namespace Kelvarin.Game.Hud;

/// <summary>The owner of the layout editor's widgets.</summary>
public interface ICustomizableUIComponent
{
    /// <summary>A widget was dropped at a new place.</summary>
    void SetUI(ControlRigController.RigElement rigElement, Vector2 position, bool usesScale);

    void SetActiveUI(ControlRigController.RigElement rigElement);
}
