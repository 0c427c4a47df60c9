using System.Globalization;

namespace Kelvarin.Content.Layouts;

/// <summary>The graphics, sound and control options, as the settings page and the pause page both show them.</summary>
public static class OptionsForm
{
    public const float RowHeight = 64f;

    private const float ValueWidth = 320f;

    /// <summary>
    /// Adds six rows to the graphics column and three to the controls column, which may be the same one. The host must be
    /// active from the scene's start, even though the rows are not.
    /// </summary>
    public static Graphics_Settings Add(SceneObject host, UiComponent graphics, UiComponent controls)
    {
        var quality = (int)GraphicsQuality.Current.Level;
        var form = host.Add(new Graphics_Settings
        {
            qualityDrop = Choice(graphics, "Quality", Enum.GetNames<QualityLevel>()).With(it => it.Value = quality),
            textureDrop = Choice(graphics, "Textures", "Full", "Half", "Quarter"),
            resolutionQuality = Range(
                graphics, "Render scale", Graphics_Settings.MinRenderScale, Graphics_Settings.MaxRenderScale, "0'%'"),
            aaQuality = graphics.Toggle("Anti-aliasing").Tall(RowHeight),
            frameRate = graphics.Toggle("High frame rate (60)").Tall(RowHeight),
            ShowFPS = graphics.Toggle("Show frame time").Tall(RowHeight),
            sound = controls.Toggle("Sound").Tall(RowHeight),
            cameraSensitivity = Range(controls, "Look sensitivity", 0.5f, 15f, "0.0"),
            cameraAimSensitivity = Range(controls, "Aim sensitivity", 0.5f, 15f, "0.0"),
            resolutionListWidth = [1024, 1280, 1600, 1920],
            resolutionValue = Graphics_Settings.MaxRenderScale,
            aaValue = true,
            affordableQuality = quality,
        });
        form.resolutionQuality.IsWholeNumbers = true;

        form.qualityDrop.Changed.Add(_ => form.SetQuality());
        form.textureDrop.Changed.Add(_ => form.SetTexture());
        form.resolutionQuality.Changed.Add(_ => form.SetResolution());
        form.aaQuality.Changed.Add(_ => form.SetAntiAliasing());
        form.frameRate.Changed.Add(_ => form.SetFrameRate());
        form.ShowFPS.Changed.Add(_ => form.SetShowFPS());
        form.sound.Changed.Add(_ => form.SetSound());
        form.cameraSensitivity.Changed.Add(_ => form.SetCameraSensitivity());
        form.cameraAimSensitivity.Changed.Add(_ => form.SetCameraAimSensitivity());
        return form;
    }

    /// <summary>A row with its name on the left. Its control goes on the right.</summary>
    public static Widget Line(UiComponent column, string text) =>
        column.Node($"{text} row").Tall(RowHeight).With(row => row.Text(text).Fill(16f, 0f, ValueWidth + 104f, 0f));

    private static Dropdown Choice(UiComponent column, string text, params string[] options) =>
        Line(column, text).Dropdown(text, options).At(Anchor.Right, -16f, 0f, ValueWidth, 52f);

    private static Slider Range(UiComponent column, string text, float min, float max, string format)
    {
        var row = Line(column, text);
        var figure = row.Text("", color: Theme.Muted, align: TextAlign.Right).At(Anchor.Right, -ValueWidth - 32f, 0f, 72f, 40f);
        var slider = row.Slider(text, min, max, min).At(Anchor.Right, -28f, 0f, ValueWidth - 24f, 40f);
        slider.Changed.Add(Show);
        Show(min);
        return slider;

        void Show(float value) => figure.Text = value.ToString(format, CultureInfo.InvariantCulture);
    }
}
