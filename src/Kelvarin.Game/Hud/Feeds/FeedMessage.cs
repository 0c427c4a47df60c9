/*
 * Holds the data of single feed lines, while the feeds keep the lists and run the timers inherited
 * from FeedLine. For KillFeedMessage the constructor chosen decides the kind: two names with two
 * colours make a kill, a name and a text with one colour make a message.
 */
namespace Kelvarin.Game.Hud;

/// <summary>One line of a <see cref="GenericMessageFeed"/>.</summary>
public sealed class FeedMessage : FeedLine
{
    public int feedType;

    public FeedMessage(float t_Timer, int feedType) => (m_Timer, this.feedType) = (t_Timer, feedType);

    public FeedMessage(string t_message, int feedType, float t_Timer) =>
        (message, this.feedType, m_Timer) = (t_message, feedType, t_Timer);
}

/// <summary>One line of a <see cref="MessageFeed"/>: a kill, or a player's message.</summary>
public sealed class KillFeedMessage : FeedLine
{
    public string m_Killer = "", m_HowKill = "", m_Killed = "";
    public Color m_killerColor, m_KilledColor;
    public bool isDone;
    public bool isMessage;

    public KillFeedMessage(string t_Killer, string t_Killed, Color t_killerColor, Color tkilledColor, float t_Timer) =>
        (m_Killer, m_Killed, m_killerColor, m_KilledColor, m_Timer) = (t_Killer, t_Killed, t_killerColor, tkilledColor, t_Timer);

    /// <summary>
    /// Puts the sender in m_Killer with the separator already added, and leaves m_Killed empty;
    /// isMessage tells the feed to display the text instead.
    /// </summary>
    public KillFeedMessage(string messanger, string t_message, Color t_color, float t_Timer)
    {
        (m_Killer, message, m_killerColor, m_Timer) = (messanger + " : ", t_message, t_color, t_Timer);
        isMessage = true;
    }
}
