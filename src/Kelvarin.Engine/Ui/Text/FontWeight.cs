namespace Kelvarin.Engine.Ui;

/// <summary>The cuts of the interface typeface.</summary>
public enum FontWeight
{
    Medium,
    Bold,
}
