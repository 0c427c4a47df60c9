namespace Kelvarin.Game.Match;

/// <summary>
/// Blue against Red over three points. The master moves each point's ownership toward the living players in its zone every
/// pulse; taking a point scores for the side and its conquerors, holding one scores again every tick, and kills add
/// personal score. The first team to the goal, or the leader when the clock runs out, wins.
/// </summary>
public sealed partial class CapturePoint_Mode : TeamGameMode
{
    public enum CapturePointLocation
    {
        None = 0,
        A = 1,
        B = 2,
        C = 3,
    }

    public enum EventCodes : byte
    {
        None = 10,
        GameOver = 11,
        ProtectedPoint = 12,
        FailedAttack = 13,
        CaputurePoint = 14,
        LosingPoint = 15,
        CapturingPoint = 16,
        LostPoint = 17,
    }

    /// <summary>A local capture-point event for the HUD.</summary>
    public delegate void CatureEvent(EventCodes eventCode, CapturePointLocation location, int amount);

    public Color ownColor = Color.White;
    public Color notOwnColor = Color.White;
    public Color neturalColor = Color.White;

    /// <summary>Team points for taking a point, and for each held point every score tick.</summary>
    public int captureScore = 4;

    /// <summary>Ownership moved per living player in a zone per pulse.</summary>
    public int ownerShipScore = 5;

    public int playerCaptureScore = 300;
    public int playerProtectScore = 150;

    /// <summary>Seconds between two pulses.</summary>
    public float pulseRate = 1f;

    /// <summary>Seconds between two score ticks.</summary>
    public float scoreUpdateRate = 10f;

    /// <summary>Parent of the three points; hidden until the local game starts.</summary>
    public SceneObject? capturePointsHolder;

    public CapturePoint? capturePointA;
    public CapturePoint? capturePointB;
    public CapturePoint? capturePointC;

    /// <summary>The point zone the local player stands in, 0 when none.</summary>
    public readonly Signal<int> InZone = new();

    public float lastPulseTime;
    public float lastScoreUpdateTime;

    /// <summary>Local capture-point events; only while somebody listens are they raised.</summary>
    public static event CatureEvent OnCapturePointEvent
    {
        add => World.Get<CaptureEventList>().Handlers += value;
        remove => World.Get<CaptureEventList>().Handlers -= value;
    }

    private IEnumerable<CapturePoint> Points
    {
        get
        {
            if (capturePointA)
                yield return capturePointA;
            if (capturePointB)
                yield return capturePointB;
            if (capturePointC)
                yield return capturePointC;
        }
    }

    private Team OwnTeam => (matchManager ?? MatchManager.GetInstance())?.ownersTeam ?? Team.None;

    public override void LocalStart()
    {
        capturePointsHolder?.SetActive(true);
        UpdateRoomScore();
    }

    public override PropertyTable SetupRealtimeRoomProperties()
    {
        var properties = StartProperties(new()
        {
            [PropertiesKeys.RedScore] = 0,
            [PropertiesKeys.BlueScore] = 0,
        });
        foreach (var point in Points)
        {
            properties[point.CaptureName] = CapturePoint.Neutral;
            properties[point.TeamKey] = (byte)Team.None;
        }

        lastPulseTime = lastScoreUpdateTime = Time.Real;
        return properties;
    }

    public override void SetupGame(float networkMatchStartTime)
    {
        // The two personal scores keep the module's own values.
        if (GameSettingsManager.GetInstance()?.gameModeSettings.capturePointMatchSettings is { } settings)
        {
            (MatchLength, MaxScore) = (settings.MatchLength, settings.MaxScore);
            (captureScore, ownerShipScore) = (settings.captureScore, settings.ownerShipScore);
            (pulseRate, scoreUpdateRate) = (settings.pulseRate, settings.scoreUpdateRate);
        }

        foreach (var point in Points)
            CreateCapturePointHUD(point);
        if (HudMarkerSystem.GetInstance() is { } markers)
            markers.ShowMarkers = true;
        CapturePointUIHandler.GetInstance()?.InitializeHandler(this);
        base.SetupGame(networkMatchStartTime);
    }

    public override Team SelectTeam(int playerID, Team oldTeam) => TeamRules.SelectTeam(oldTeam, ref previousTeam, logPick: false);

    public override RegisterKillData RegisterKill(Player killer, Player victim, bool headShot)
    {
        var data = base.RegisterKill(killer, victim, headShot);
        data.killerHash[PropertiesKeys.playerScore] = killer.Properties.Get<int>(PropertiesKeys.playerScore) + (headShot ? 120 : 100);
        return data;
    }

    public override void TimeEndGame() => SendGameOver(isGameOver(true), redScore, blueScore);

    public override void ModeUpdate()
    {
        if (!isMasterClient)
            return;

        var now = Time.Real;
        if (now > lastPulseTime + pulseRate)
        {
            lastPulseTime = now;
            HandlePointDetection();
        }

        if (now > lastScoreUpdateTime + scoreUpdateRate)
        {
            lastScoreUpdateTime = now;
            HandleTeamScore();
        }
    }

    public override void RoomPropertiesChanged(PropertyTable propertiesThatChanged)
    {
        string[] keys = [PropertiesKeys.RedScore, PropertiesKeys.BlueScore, .. Points.Select(point => point.CaptureName)];
        if (isKeyInHash(propertiesThatChanged, keys))
            UpdateRoomScore();
    }

    /// <summary>Every client: the points' ownership and both scores from the room.</summary>
    public override void UpdateRoomScore()
    {
        var room = RoomClient.Current.Room?.Properties;
        foreach (var point in Points)
        {
            point.ownerShip = room?.Get(point.CaptureName, CapturePoint.Neutral) ?? CapturePoint.Neutral;
            CheckTeamStatus(point);
        }

        redScore = room?.Get<int>(PropertiesKeys.RedScore) ?? 0;
        blueScore = room?.Get<int>(PropertiesKeys.BlueScore) ?? 0;
        ShowScores();
    }

    /// <summary>Colours the point's marker by who holds it fully.</summary>
    public void CheckTeamStatus(CapturePoint point)
    {
        var color = point.ownerShip switch
        {
            0 => OwnTeam == Team.Blue ? ownColor : notOwnColor,
            CapturePoint.Full => OwnTeam == Team.Red ? ownColor : notOwnColor,
            _ => neturalColor,
        };
        point.hud_info?.SetColor(color);
    }

    public void CreateCapturePointHUD(CapturePoint point) =>
        point.hud_info = HudMarker.Create(point.MarkerTarget, point.Icon, false, 70f, point.Arrow, 8f, neturalColor);

    public CapturePointData? getCapturePointData(CapturePointLocation location) => location switch
    {
        CapturePointLocation.A when capturePointA => getData(capturePointA),
        CapturePointLocation.B when capturePointB => getData(capturePointB),
        CapturePointLocation.C when capturePointC => getData(capturePointC),
        _ => null,
    };

    /// <summary>None before the match clock runs.</summary>
    public CapturePointData? getData(CapturePoint point)
    {
        if (!startedMatch)
            return null;

        var data = new CapturePointData { owned = point.owner == OwnTeam };
        (data.owner, data.ownerShipPercent) = point.ownerShip switch
        {
            > CapturePoint.Neutral => (Team.Red, (point.ownerShip - CapturePoint.Neutral) / 100f),
            CapturePoint.Neutral => (Team.None, 0f),
            _ => (Team.Blue, (CapturePoint.Neutral - point.ownerShip) / 100f),
        };
        return data;
    }

    public Color getColor(Team team) => team == Team.None ? neturalColor : team == OwnTeam ? ownColor : notOwnColor;

    public bool isOwner(Team team) => team == OwnTeam;

    public Team getOwnerTeam() => OwnTeam;

    public void PlayerEnterZone(int zoneIndex) => InZone.Raise(zoneIndex);

    public void PlayerLeaveZone() => InZone.Raise(0);

    public static void SendMatchEvent(EventCodes code, CapturePointLocation location, int amount) =>
        World.Get<CaptureEventList>().Handlers?.Invoke(code, location, amount);

    protected override void Wake()
    {
        base.Wake();
        capturePointsHolder?.SetActive(false);
    }

    /// <summary>The master, once: a pulse and a score tick of one frame may both find the goal reached.</summary>
    private void SendGameOver(int winner, int red, int blue) => SendGameOverOnce((byte)EventCodes.GameOver, [winner, red, blue]);

    /// <summary>The listeners of <see cref="OnCapturePointEvent"/>; they belong to the world, as every hub does.</summary>
    private sealed class CaptureEventList
    {
        public CatureEvent? Handlers { get; set; }
    }
}
