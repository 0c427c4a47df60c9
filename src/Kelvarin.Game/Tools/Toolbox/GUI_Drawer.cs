namespace Kelvarin.Game.Tools;

/// <summary>Bare text controls on a grid from the top left. Each exists only in the frames in which it is drawn.</summary>
public static class GUI_Drawer
{
    private const float FontSize = 16f;
    private const int SliderSteps = 10;

    public static DrawRect m_def => new(150f, 30f, 10f, 10f);

    /// <summary>In pixels from the top left.</summary>
    public static Rect GetDefRect(int idX, int idY = 0, float hScale = 1f, float wScale = 1f) => new(
        m_def.m_margin + (m_def.m_w + m_def.m_gap) * idX,
        m_def.m_margin + (m_def.m_h + m_def.m_gap) * idY,
        m_def.m_w * wScale,
        m_def.m_h * hScale);

    public static void DrawLabel(int idX, string text, int idY = 0, float hScale = 1f, float wScale = 1f) =>
        Draw(GetDefRect(idX, idY, hScale, wScale), text);

    /// <summary>True in the frame in which it is pressed.</summary>
    public static bool DrawBtn(int idX, string text, int idY = 0, float hScale = 1f, float wScale = 1f) =>
        Draw(GetDefRect(idX, idY, hScale, wScale), $"[ {text} ]") is not null && Keyboard.IsDown(Key.MouseLeft);

    public static bool DrawToogle(int idX, bool value, string text, int idY = 0, float hScale = 1f, float wScale = 1f) =>
        value ^ DrawBtn(idX, text + (value ? ": on" : ": off"), idY, hScale, wScale);

    public static float DrawHSlider(int idX, float value, float leftValue, float rightValue, int idY = 0, float hScale = 1f, float wScale = 1f) =>
        Draw(GetDefRect(idX, idY, hScale, wScale), Track(value, leftValue, rightValue, "")) is { } at && Keyboard.IsHeld(Key.MouseLeft)
            ? Scalar.Lerp(leftValue, rightValue, at.X)
            : value;

    public static float DrawVSlider(int idX, float value, float topValue, float bottomValue, int idY = 0, float hScale = 1f, float wScale = 1f) =>
        Draw(GetDefRect(idX, idY, hScale, wScale), Track(value, topValue, bottomValue, "\n")) is { } at && Keyboard.IsHeld(Key.MouseLeft)
            ? Scalar.Lerp(topValue, bottomValue, at.Y)
            : value;

    private static string Track(float value, float from, float to, string separator)
    {
        var knob = Scalar.RoundToInt(Scalar.InverseLerp(from, to, value) * SliderSteps);
        return string.Join(separator, Enumerable.Range(0, SliderSteps + 1).Select(step => step == knob ? "●" : "–"));
    }

    /// <summary>Returns where the mouse is within the area, from 0 to 1, if it is there.</summary>
    private static Vector2? Draw(Rect area, string text)
    {
        ScreenText.Show(text, area, FontSize, Color.White);
        var mouse = Mouse.Position with { Y = Screen.Size.Y - Mouse.Position.Y };
        return area.Contains(mouse) ? (mouse - area.Min) / area.Size : null;
    }
}
