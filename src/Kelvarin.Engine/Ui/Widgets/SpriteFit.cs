namespace Kelvarin.Engine.Ui;

/// <summary>How a sprite takes a rectangle of another shape.</summary>
public enum SpriteFit
{
    /// <summary>Whole and undistorted.</summary>
    Inside,

    /// <summary>Undistorted, and cropped to leave no gap.</summary>
    Cover,

    Stretch,
}
