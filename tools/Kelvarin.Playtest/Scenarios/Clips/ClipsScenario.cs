/*
 * Poses bodies with the game's animator controllers and draws them into strips of pictures,
 * checking the animation as it goes. Run works inside one world and saves strips of the agents, of
 * their icons and of each Take. Portray and Film build their stages through Look, and Strip draws
 * those side by side when the callback given to Play.Save runs. A log entry, a state that does not
 * play or an invalid bone position breaks an expectation.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using Kelvarin.Desktop.Rendering;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Playtest.Scenarios;

public sealed class ClipsScenario : Scenario
{
    /// <summary>
    /// Must be at least 2, because times and steps are divided by Frames - 1.
    /// </summary>
    private const int Frames = 10;

    public override string Name => "clips";

    public override string Summary =>
        "Plays every clip of the body. Its pictures show each agent, and each clip as a strip of frames.";

    public override void Run(Play play)
    {
        using var world = new World(seed: 1);
        using var scope = world.Enter();
        world.Logged += entry => play.Expect(false, $"a silent log, not '{entry}'");

        foreach (var agent in GameTables.Agents.Select(row => row.ItemId).Append(AgentRig.BotId))
            Portray(play, agent);

        // Comes before the icons load, since the next line takes each one to exist and to be
        // backed by a RenderTexture, whose stage is then drawn afresh.
        AgentPortraits.Register();
        var icons = GameTables.Agents.Select(agent => (RenderTexture)Resources.Load<Sprite>(agent.IconName)!.Texture).ToList();
        play.Save("icons", renderer => Strip(renderer, icons.ConvertAll(icon => icon.SetStage()), 256, 256));

        // A new body for each take keeps parameters, weapons and layers from carrying over.
        foreach (var take in Take.All())
            Film(play, take, new Mannequin(GameTables.Agents[0].ItemId, PlayerAnimations.Controller));

        foreach (var state in ShowroomAnimations.Idles.Append(ShowroomAnimations.Reveal))
        {
            var take = new Take(state) { View = 165f, Prepare = body => body.Disarm() };
            Film(play, take, new Mannequin(GameTables.Agents[1].ItemId, ShowroomAnimations.Controller));
        }
    }

    private static void Portray(Play play, string agent)
    {
        var shown = new Mannequin(agent, ShowroomAnimations.Controller);
        shown.Disarm();
        var armed = new Mannequin(agent, PlayerAnimations.Controller);
        armed.Carry(twoHanded: true);
        List<Stage> views = [Photograph(shown, 160f), Photograph(armed, -130f), Photograph(armed, -10f)];

        armed.Play("Aim Locomotion");
        armed.Aim(twoHanded: true);
        views.AddRange(Photograph(armed, -20f), Photograph(armed, -100f));
        play.Save(agent, renderer => Strip(renderer, views, 400, 700));

        static Stage Photograph(Mannequin body, float heading)
        {
            body.Animator.Step(0f);
            return Look(body, heading, distance: 6f);
        }
    }

    private static void Film(Play play, Take take, Mannequin body)
    {
        var animator = body.Animator;
        // Prepare goes first so that the take's state replaces anything it played on the same
        // layer, such as "Moving" on layer 0.
        take.Prepare?.Invoke(body);
        animator.Play(take.State, take.Layer, 0f);
        if (take.Layer > 0)
            body.Play(take.State);
        animator.UsesRootMotion = true;
        animator.Step(0f);
        play.Expect(animator.CurrentState(take.Layer).IsName(take.State), $"'{take.State}' to play");

        var scenery = new MeshBuilder().Paint(Color.Hex(0x9AA3AD));
        for (var z = -7; z <= 7 && !take.State.Contains("Wall_Climb"); z++)
            scenery.Floor(Vector3.Forward * z, new Vector2(8f, 0.96f));
        if (take.Obstacle is { } obstacle)
            scenery.Box(obstacle.Center, obstacle.Size);

        List<Stage> frames = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            take.During?.Invoke(body, frame / (Frames - 1f));
            // Ten frames need nine steps: the first adds no time, and a clip of 1.8 s then moves
            // on by 0.2 s a frame to its end. During has already run, so its changes show in the
            // same frame.
            animator.Step(frame == 0 ? 0f : animator.CurrentState(take.Layer).Length / (Frames - 1));
            play.Expect(animator.Bones.All(bone => bone.Position.IsValid), $"sound bones in '{take.Title}'");
            frames.Add(Look(body, take.View, distance: 7f).Add(scenery.ToModel()));
        }

        play.Save(take.Title.Replace(' ', '-'), renderer => Strip(renderer, frames, 200, 290));
    }

    private static Stage Look(Mannequin body, float heading, float distance)
    {
        // Aims at the body's current place, so root motion keeps it centred while the scenery
        // slides past.
        var middle = body.Animator.Transform.Position + Vector3.Up * 0.95f;
        // The sun turns with the lens, which lights every heading alike.
        var stage = new Stage { Lighting = SceneLighting.Day with { SunHeading = heading + 150f } };
        return stage.Add(body.Animator.SceneObject)
            .LookFrom(middle + Quaternion.Euler(5f, heading, 0f) * Vector3.Back * distance, middle);
    }

    /// <summary>
    /// Copies row by row because a strip's row is wider than a frame's, at four array elements a
    /// pixel. In a strip of ten frames 200 wide, row 1 of column 2 starts at (2000 + 400) * 4 =
    /// 9600.
    /// </summary>
    private static Texture Strip(OffscreenRenderer renderer, List<Stage> frames, int width, int height)
    {
        var strip = new Texture("Strip", width * frames.Count, height);
        foreach (var (column, stage) in frames.Index())
        {
            var pixels = renderer.Capture(new RenderTexture("Frame", width, height, () => stage)).Pixels;
            for (var row = 0; row < height; row++)
                Array.Copy(pixels, row * width * 4, strip.Pixels, (row * strip.Width + column * width) * 4, width * 4);
        }

        return strip;
    }
}
