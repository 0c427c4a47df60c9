/*
 * Tests which footstep and body sounds are played, by recording the name of each clip the mixer
 * starts. Some tests let the running animation set off the steps, while others build an impact
 * from a foot and a ground collider and pass it to the audio code directly. The surface is chosen
 * from the ground's material name or, on a terrain, from the texture with the greatest weight
 * under the foot. The world must be stepped between a request and the check of what was heard.
 */
using Kelvarin.Content.Sounds;

namespace Kelvarin.Content.Tests.Character;

public sealed class FootstepTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// The world already exists here because field initialisers run before the constructor body.
    /// The rig is added before any test asks for AudioManager.Instance.
    /// </summary>
    public FootstepTests()
    {
        CharacterAudioRig.AddTo(new SceneObject("Scene"));
        Mixer.Current.Started.Add((clip, _) => heard.Add(clip.Name));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_run_sounds_alternate_feet_as_the_ground_it_crosses()
    {
        PlayableBody.Ground(new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 10f));
        // Laid 10 m further on, which is the strip's own length, so the two grounds meet without a
        // gap.
        PlayableBody.Ground(new Vector3(0f, 0f, 10f), new Vector3(4f, 1f, 10f), "Metal");
        var body = new PlayableBody(new Vector3(0f, 0f, -4f));
        var audio = body.Model.SceneObject.Add(new CharacterAudio());
        audio.CheckForColliders();
        audio.EnableComponent(body.Player);
        body.Animator.SetFloat("forwardAmount", 1f);
        body.Animator.CrossFadeInFixedTime("Moving", 0f);

        while (body.Model.Position.Z < 13f)
        {
            // The body is moved by hand at running speed while the animation swings the feet, so
            // no locomotion code is involved. It covers 17 m in about 2.6 s.
            body.Model.Position += Vector3.Forward * 6.5f * TestWorld.FrameTime;
            world.Step();
        }

        var steps = heard.Where(name => name.StartsWith("Step", StringComparison.Ordinal)).ToList();
        var concrete = steps.FindAll(name => name.StartsWith("Step concrete", StringComparison.Ordinal)).Count;
        var metal = steps.FindAll(name => name.StartsWith("Step metal", StringComparison.Ordinal)).Count;
        Assert.InRange(concrete, 4, 14);
        Assert.InRange(metal, 4, 14);
        // Any step that is neither concrete nor metal would make the total larger than the sum.
        Assert.Equal(concrete + metal, steps.Count);
        var lastConcrete = steps.FindLastIndex(name => name.Contains("concrete", StringComparison.Ordinal));
        // The last concrete step must come before the first metal one, so the sounds may change
        // only once. The ranges above guarantee that both kinds exist, which keeps a -1 from
        // FindIndex out of the comparison.
        Assert.True(lastConcrete < steps.FindIndex(name => name.Contains("metal", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_same_foot_twice_sounds_once_and_a_disabled_body_is_silent()
    {
        var ground = PlayableBody.Ground(Vector3.Zero, new Vector3(4f, 1f, 4f), "Wood").Get<Collider>()!;
        var body = new PlayableBody(Vector3.Zero);
        var audio = body.Model.SceneObject.Add(new CharacterAudio());
        audio.CheckForColliders();
        world.Step();

        var left = new AudioImpactObject(audio.leftFootTrigger!.Transform, ground);
        var right = new AudioImpactObject(audio.rightFootTrigger!.Transform, ground);
        // This step comes before the component is enabled and must add nothing. Of the following
        // left, left and right, the repeated left is dropped, which leaves the two sounds expected
        // below.
        audio.StepOnMesh(left);
        audio.EnableComponent(body.Player);
        audio.StepOnMesh(left);
        audio.StepOnMesh(left);
        audio.StepOnMesh(right);
        world.Step();

        Assert.Equal(2, heard.Count(name => name.StartsWith("Step wood", StringComparison.Ordinal)));
    }

    /// <summary>
    /// "Dirt snow" contains two surface words and must play snow, while "Plaster" names no surface
    /// and falls back to concrete.
    /// </summary>
    [Theory]
    [InlineData("Dirt snow", "Step snow")]
    [InlineData("Metal panel", "Step metal")]
    [InlineData("Plaster", "Step concrete")]
    public void The_first_surface_that_names_the_ground_plays_and_the_default_otherwise(string material, string clip)
    {
        var ground = PlayableBody.Ground(Vector3.Zero, Vector3.One, material).Get<Collider>()!;
        var foot = new SceneObject("Foot").Transform;

        AudioManager.Instance.PlayFootFallSound(new AudioImpactObject(foot, ground));
        world.Step();

        // Single also fails when one impact starts more than one clip.
        Assert.StartsWith(clip, Assert.Single(heard), StringComparison.Ordinal);
    }

    /// <summary>
    /// The terrain is 8 m wide with 4 cells, so each cell covers 2 m. X = 1 falls in cell 0, where
    /// dirt leads 0.8 to 0.2, and X = 6 in cell 3, where metal leads 0.7 to 0.3. X = -3 lies off
    /// the terrain and must still sound like its western edge.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, "Step dirt")]
    [InlineData(6f, 2f, "Step metal")]
    [InlineData(-3f, 6f, "Step dirt")]
    public void A_foot_on_a_terrain_sounds_as_the_layer_that_shows_most_under_it(float x, float z, string clip)
    {
        var ground = new SceneObject("Terrain");
        var (dirt, metal) = (new Texture("Dirt grass", 1, 1), new Texture("Metal grate", 1, 1));
        var data = new TerrainData(new Vector3(8f, 1f, 8f), 4, 4, dirt, metal);
        // Dirt shows most on the western half, metal on the eastern.
        for (var cellY = 0; cellY < 4; cellY++)
        {
            for (var cellX = 0; cellX < 4; cellX++)
            {
                data.SetWeight(cellX, cellY, 0, cellX < 2 ? 0.8f : 0.3f);
                data.SetWeight(cellX, cellY, 1, cellX < 2 ? 0.2f : 0.7f);
            }
        }

        ground.Add(new SplatTerrain { Data = data });
        // The box spans 0 to 8 m on both ground axes like the terrain, with its top at height 0
        // where the foot is placed.
        var collider = ground.Add(new BoxCollider { Center = new Vector3(4f, -0.5f, 4f), Size = new Vector3(8f, 1f, 8f) });
        var body = new PlayableBody(Vector3.Zero);
        var audio = body.Model.SceneObject.Add(new CharacterAudio());
        audio.CheckForColliders();
        audio.EnableComponent(body.Player);
        var foot = new SceneObject("Foot").Transform;
        foot.Position = new Vector3(x, 0f, z);

        audio.StepOnTerrain(new AudioImpactObject(foot, collider));
        world.Step();

        Assert.StartsWith(clip, Assert.Single(heard), StringComparison.Ordinal);
    }

    /// <summary>
    /// The limit for a mark lies somewhere between 30 and 60 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void A_foot_mark_is_left_only_on_ground_that_is_not_too_steep_but_the_step_always_sounds(float slope, bool marked)
    {
        var ground = new SceneObject("Slope");
        ground.Transform.Rotation = Quaternion.Euler(slope, 0f, 0f);
        // The centre is half the box's height below the pivot, so the top face passes through the
        // origin at any tilt and the foot placed there stays on it.
        var collider = ground.Add(new BoxCollider { Center = Vector3.Down * 0.5f, Size = new Vector3(4f, 1f, 4f) });
        var foot = new SceneObject("Foot").Transform;
        var surface = AudioManager.Instance.defaultSurface!;
        (surface.useStepMark, surface.stepMark) = (true, new Template("Mark", _ => { }));

        world.Step();

        var step = new AudioImpactObject(foot, collider);
        Assert.Equal(marked, surface.StepMark(step));
        // Called for the steep case as well, since refusing a mark must not silence the step.
        surface.PlayRandomClip(step);
        world.Step();
        Assert.Single(heard);
    }

    [Fact]
    public void Body_sounds_follow_their_character_and_a_sound_without_an_entry_is_silent()
    {
        var body = new SceneObject("Body").Transform;
        var manager = AudioManager.Instance;
        // Removing the entry creates the case of a sound that has none; asking for it must neither
        // throw nor play.
        manager.allPlayerSounds.Remove(AudioManager.PlayerSoundType.Climb);

        manager.PlaySound(body, AudioManager.PlayerSoundType.Roll, 0.1f);
        manager.PlaySound(body, AudioManager.PlayerSoundType.Climb);
        world.Step();
        // The roll is still within its delay of 0.1 s, and the climb was asked for without one, so
        // silence here covers both.
        Assert.Empty(heard);

        world.Run(0.15f);
        Assert.StartsWith("Roll", Assert.Single(heard), StringComparison.Ordinal);
        // The source has to sit under the body for the sound to move with it.
        Assert.NotNull(body.SceneObject.GetInChildren<AudioSource>());
    }
}
