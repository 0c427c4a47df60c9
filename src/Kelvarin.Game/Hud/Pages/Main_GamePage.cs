/*
 * Runs the page shown during play. Initialize hooks the radar to saved control positions; Open
 * shows the header and controls and subscribes to events, and close undoes this in turn. In the
 * capture mode it also listens to a static event, whose codes OnCaturePointEvent turns into feed
 * lines, point toasts and sounds. The delegates for the position and capture events are kept in
 * fields, so that what is removed is the very instance that was added.
 */
using System.Globalization;

namespace Kelvarin.Game.Hud;

/// <summary>The page shown during play: header, controls, radar, feeds and toasts, and the pause, score and chat buttons.</summary>
public sealed class Main_GamePage : PlayHudPage
{
    public SceneObject? radarGO;
    public GenericMessageFeed? killFeed;
    public GenericMessageFeed? gameEventFeed;
    public Pause_GamePage? pausePage;
    public KillNotifier? killNotifier;
    public GameButtonCustomizer? gameButtonCustomizer;

    private CapturePoint_Mode.CatureEvent? onCapturePointEvent;
    private Action<List<ControlRigController.RigElementData>>? onSavePosition;

    public override void Initialize()
    {
        base.Initialize();
        gameButtonCustomizer = GameButtonCustomizer.GetInstance();
        if (gameButtonCustomizer is null)
            return;

        // Removing before adding leaves a single registration however often Initialize runs; the
        // first time there is nothing to remove.
        gameButtonCustomizer.onSavePosition.Remove(onSavePosition ??= setControlPosition);
        gameButtonCustomizer.onSavePosition.Add(onSavePosition);
        // Called after the handler is registered, so positions raised during this call would also
        // reach the radar.
        gameButtonCustomizer.LoadRigPosition();
    }

    public override void Open(int index)
    {
        base.Open(index);
        headerGO?.SetActive(true);
        ShowTools();

        ControlRigController.GetInstance()?.EnableAllElements(true);
        SubscribeToEvents();
        if (IsCapturePoint)
        {
            // Open may run again without a close between; removing first keeps each capture event
            // from being reported twice. Removing a handler that is not attached has no effect.
            CapturePoint_Mode.OnCapturePointEvent -= onCapturePointEvent ??= OnCaturePointEvent;
            CapturePoint_Mode.OnCapturePointEvent += onCapturePointEvent;
        }
    }

    public override void close()
    {
        base.close();
        // The capture event is static and would otherwise go on calling this page, and keep it in
        // memory, after it has closed.
        UnSubscribeToEvent();
        headerGO?.SetActive(false);
        ControlRigController.GetInstance()?.EnableAllElements(false);
    }

    /// <summary>
    /// Moves just the radar; entries for other rig elements are passed over. If the set names the
    /// radar twice, the last entry wins. Without a radar widget there is nothing to move.
    /// </summary>
    public void setControlPosition(List<ControlRigController.RigElementData> positionSet)
    {
        if (radarGO?.Get<Widget>() is not { } radar)
            return;

        foreach (var entry in positionSet)
        {
            if (entry.rigElement == ControlRigController.RigElement.Radar)
                radar.AnchoredPosition = new Vector2(entry.X, entry.Y);
        }
    }

    public override void UnSubscribeToEvent()
    {
        base.UnSubscribeToEvent();
        if (IsCapturePoint && onCapturePointEvent is not null)
            CapturePoint_Mode.OnCapturePointEvent -= onCapturePointEvent;
    }

    public void GotoPauseMenu() => InGamePageManager.Open(InGamePageManager.Pages.PausePage);

    public void GotoScorePage() => InGamePageManager.Open(InGamePageManager.Pages.ScorePage);

    public void FocusOnChat()
    {
        // The pause page is opened first, with index 1, and then told to show its chat panel.
        InGamePageManager.Open(InGamePageManager.Pages.PausePage, 1);
        pausePage?.OpenChatPanel();
    }

    /// <summary>
    /// Reports one capture event. The team's line and sound come for each code handled here, while
    /// the toast and the killFeed line need a positive amount. A ProtectedPoint with amount 50 adds
    /// "+50 Protected Point" to killFeed and "We protected" with the point's name to gameEventFeed;
    /// with amount 0 only the latter appears. Codes without a case do nothing.
    /// </summary>
    public void OnCaturePointEvent(CapturePoint_Mode.EventCodes eventCodes, CapturePoint_Mode.CapturePointLocation location, int amount)
    {
        // The enum member's name is shown to the player as it stands, so renaming a member changes
        // the text.
        var point = location.ToString();
        var sounds = AudioManager.GetInstance();
        switch (eventCodes)
        {
            case CapturePoint_Mode.EventCodes.ProtectedPoint:
                if (amount > 0)
                {
                    killNotifier?.AddPoint(string.Format(CultureInfo.InvariantCulture, "<b>+{0}</b> Protected Point", amount));
                    killFeed?.AddKillFeed("+" + amount + " Protected Point", GenericMessageFeed.PlayerKillFeedType.Generic);
                }

                Event("We protected " + point, AudioManager.GameSoundEventType.ProtectedPoint);
                break;
            case CapturePoint_Mode.EventCodes.FailedAttack:
                Event("Attack on " + point + " has failed", AudioManager.GameSoundEventType.LostPoint);
                break;
            case CapturePoint_Mode.EventCodes.CaputurePoint:
                if (amount > 0)
                {
                    killNotifier?.AddPoint(string.Format(CultureInfo.InvariantCulture, "<b>+{0}</b> Captured ", amount) + point);
                    killFeed?.AddKillFeed("+" + amount + " Captured " + point, GenericMessageFeed.PlayerKillFeedType.Generic);
                }

                Event("We Captured " + point, AudioManager.GameSoundEventType.CapturePoint);
                break;
            case CapturePoint_Mode.EventCodes.LosingPoint:
                sounds?.PlaySound(AudioManager.GameSoundEventType.LosingPoint, 0f);
                gameEventFeed?.AddKillFeed("We are losing " + point, GenericMessageFeed.PlayerKillFeedType.Generic);
                break;
            case CapturePoint_Mode.EventCodes.CapturingPoint:
                Event("We are caturing " + point, AudioManager.GameSoundEventType.TakingPoint);
                break;
            case CapturePoint_Mode.EventCodes.LostPoint:
                Event("We lost " + point, AudioManager.GameSoundEventType.LostPoint);
                break;
        }

        // Writes the team's line to gameEventFeed and plays its sound; either part is skipped when
        // its target is missing.
        void Event(string line, AudioManager.GameSoundEventType sound)
        {
            gameEventFeed?.AddKillFeed(line, GenericMessageFeed.PlayerKillFeedType.Generic);
            sounds?.PlaySound(sound, 0f);
        }
    }

    /// <summary>
    /// Without a match manager the comparison is with null and gives false.
    /// </summary>
    private static bool IsCapturePoint => MatchManager.GetInstance()?.gameMode == KelvarinGameManager.GameMode.CapturePoint;

    protected override void OnDestroyed()
    {
        // Covers a page destroyed while still open, when close has not run. The customizer
        // registration is removed only here, as it lasts from Initialize through every opening and
        // closing.
        UnSubscribeToEvent();
        if (gameButtonCustomizer is not null && onSavePosition is not null)
            gameButtonCustomizer.onSavePosition.Remove(onSavePosition);
    }
}
