using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Content.Effects;
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Sounds;
using Kelvarin.Content.Weapons;
using Kelvarin.Game.Tutorial;
using static Kelvarin.Game.Hud.ControlRigController;

namespace Kelvarin.Content.Scenes;

/// <summary>The first-run tutorial: a graphics choice, then the lessons in the training yard, offline.</summary>
public static class TutorialScene
{
    public static SceneDefinition Definition { get; } = new(112, "tutorial", Build);

    private static void Build()
    {
        PersistentObject.Ensure();
        var level = TutorialGround.Build();
        foreach (var target in TutorialGround.Targets)
            RangeTargets.Target.Instantiate(target, Quaternion.Look((target - TutorialGround.Spawn).Flat), level.Transform);

        CameraRig.Template.Instantiate(TutorialGround.Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        var rules = AddRules();
        var (zone, marker) = AddFinish(level);
        TutorialLayout.Build(rules, zone, marker);
    }

    /// <summary>The offline player and what it plays with; the controls start hidden and unlock lesson by lesson.</summary>
    private static SceneObject AddRules()
    {
        var rules = new SceneObject("Tutorial Rules");
        rules.Add<NetworkView>();
        var spawn = rules.AddChild("Spawn Point", TutorialGround.Spawn);
        rules.Add(new MatchInitializer
        {
            matchType = MatchInitializer.MatchType.TestMode,
            spawnPoints = [spawn.Transform],
            playerGO = PlayerBody.Root,
        });
        WeaponEffects.AddImpactManager(rules);
        // As in a match: behind the loader rather than in the frame that spawns the player after the graphics choice.
        PhysicsWarmUp.Run();
        RagdollWarmUp.Run();
        CrosshairHud.Build(rules);
        var switcher = WeaponSwitcherHud.Build(rules);
        WeaponTimings.AddTo(rules);
        CharacterAudioRig.AddTo(rules);
        MotionSets.AddTo(rules);
        var rig = ControlsHud.Build(rules, leave: () => NewUserSceneControl.GetInstance()?.Leave());
        // Nobody else is in the yard, so the radar would only crowd the corner that the lesson panels keep clear.
        MatchHudPlay.Build(rules).Radar.SceneObject.SetActive(false);

        // The rig hides every control as it wakes, the switcher too, and no scheme may show one again.
        rig.disableOnStart = true;
        var slot = switcher.selector.Transform.Parent!.SceneObject;
        rig.slideComponentGO = slot;
        rig.allRigElements.Add(new RigButtonElement { rigElement = RigElement.SlideComponent, gameObject = slot });
        if (rules.GetInChildren<GameButtonCustomizer>(includeInactive: true) is { } editor)
            (editor.Hud_A_ChangeEvent, editor.Hud_B_ChangeEvent, editor.Hud_C_ChangeEvent) = ([], [], []);

        return rules;
    }

    /// <summary>The end zone on the block's top, and the point that its marker shows.</summary>
    private static (TriggerSensor Zone, SceneObject Marker) AddFinish(SceneObject level)
    {
        var finish = level.AddChild("Finish", TutorialGround.Finish + Vector3.Up);
        var zone = finish.Add(new TriggerSensor
        {
            size = new Vector3(TutorialGround.BlockSize.X - 0.2f, 2f, TutorialGround.BlockSize.Z - 0.2f),
            layerMask = MatchPlaces.BodyTriggers,
        });
        return (zone, finish.AddChild("Marker", Vector3.Down * 0.4f));
    }
}
