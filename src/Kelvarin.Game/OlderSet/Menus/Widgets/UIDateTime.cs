/*
 * Writes the time and date labels each frame from clock. Format is static and depends only on its
 * arguments, so a layout can be checked without a component.
 */
using System.Globalization;

namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>A clock and a date, written every frame in one of four layouts.</summary>
public sealed class UIDateTime : Component
{
    public Label? timeText;
    public Label? dateText;
    public Label? amPmText;
    public Label? hourText;
    public Label? minuteText;
    public bool amPmFormat = true;
    public bool dontSeperate;
    public bool seperateAmPm;

    /// <summary>The local time; a test may set another.</summary>
    public Func<DateTime> clock = static () => DateTime.Now;

    public static (string Time, string Date) Format(DateTime now, bool amPmFormat, bool dontSeperate, string amPm)
    {
        var culture = CultureInfo.InvariantCulture;
        // At 14:07 the layouts give "2:07 PM", "207 PM", "2:07" and, for the last, a symbol with a
        // bold 02 and a plain 07. Only the last reads amPm: "PM" gives ✦, anything else ☀.
        var time = (amPmFormat, dontSeperate) switch
        {
            (true, false) => now.ToString("h:mm tt", culture),
            (true, true) => now.ToString("hmm tt", culture),
            (false, false) => now.ToString("h:mm", culture),
            _ => (amPm == "PM" ? "✦" : "☀") + now.ToString("'<b>'hh'</b>'mm", culture),
        };
        return (time, now.ToString(dontSeperate ? "Mdyyyy" : "M.d.yyyy", culture));
    }

    protected override void Update()
    {
        var now = clock();
        // Written before Format runs, because the label's text is read back as amPm. With the flag
        // off, whatever text the label already holds is used.
        if (seperateAmPm)
            amPmText?.Text = now.ToString("tt", CultureInfo.InvariantCulture);

        var (time, date) = Format(now, amPmFormat, dontSeperate, amPmText?.Text ?? "");
        timeText?.Text = time;
        dateText?.Text = date;
    }
}
