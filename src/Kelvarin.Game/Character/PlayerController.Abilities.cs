namespace Kelvarin.Game.Character;

public sealed partial class PlayerController
{
    /// <summary>After a switch by input, no input event is looked at for this long.</summary>
    private const float InputEventPause = 0.1f;

    /// <summary>The late-join answer: a vault or wall run in progress is reported as locomotion.</summary>
    public AbilityType GetNetworkInitAbility() =>
        currentAbilityType is AbilityType.Cover or AbilityType.Climb or AbilityType.Dead ? currentAbilityType : AbilityType.Locomotive;

    public Ability? GetAbility(AbilityType type) => allAbility.ElementAtOrDefault((int)type);

    /// <summary>Sends the switch first when this is the owner's copy and <paramref name="sync"/> is set.</summary>
    public void SetAbility(AbilityType newAbility, bool sync)
    {
        if (!isInitialize)
            return;

        if (isLocal && sync)
            networkPlayer?.SetPlayerControllerAbility(newAbility);

        nextAbilityType = newAbility;
        currentAbility?.SetActive(false);
        previousAbiityType = currentAbilityType;
        currentAbility = GetAbility(newAbility);
        currentAbilityType = newAbility;
        currentAbility?.SetActive(true);
    }

    /// <summary>Switches when the current ability lets go and the target accepts. Not throttled.</summary>
    public void CheckAbilityInput(AbilityType type)
    {
        if (MaySwitchTo(type))
            SetAbility(type, sync: true);
    }

    /// <summary>The owner's per-frame choice of ability from the input events: at most one switch per pause.</summary>
    public void EventInputControl()
    {
        var now = Time.Now;
        if (!isInitialize || now - lastInputEventTime <= InputEventPause)
            return;

        foreach (var inputEvent in inputEvents)
        {
            if (inputEvent.abilityType == currentAbilityType)
                continue;

            var held = inputEvent.autoRate > 0f && now - inputEvent.lastAutoTime >= inputEvent.autoRate;
            var fired = Controls.IsDown(inputEvent.buttonName) || (held && Controls.IsHeld(inputEvent.buttonName));
            if (!fired)
                continue;

            if (held)
                inputEvent.lastAutoTime = now;

            if (!MaySwitchTo(inputEvent.abilityType))
                continue;

            SetAbility(inputEvent.abilityType, sync: true);
            lastInputEventTime = now;
            return;
        }
    }

    private bool MaySwitchTo(AbilityType type) =>
        (currentAbility?.CanExit(type) ?? true) && GetAbility(type) is { } target && target.AbilityCheck();
}
