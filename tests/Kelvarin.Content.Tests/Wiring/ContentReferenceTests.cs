using System.Collections;
using System.Reflection;
using Kelvarin.Content.Clips;

namespace Kelvarin.Content.Tests.Wiring;

/// <summary>
/// Builds every scene and every template that the content registers, and fails on anything they ask for or hold that is not
/// there: an animator state or clip, a sound, icon, model or material left empty, a template or resource named and not
/// registered.
/// </summary>
public sealed class ContentReferenceTests
{
    /// <summary>Long enough for a scene's start-up: its first clips, sounds and loads.</summary>
    private const float SceneSeconds = 3f;

    /// <summary>What the game logs when it is asked to play or load something that is not there.</summary>
    private static readonly string[] MissingWords =
        ["has no state", "has no clip", "No Mat ID", "No Physic Mat", "No preloaded body", "No Muzzle", "No Ability found"];

    /// <summary>Kinds of asset that a field may hold; an empty one that is not declared optional is a hole.</summary>
    private static readonly Type[] Assets =
        [typeof(AudioClip), typeof(Sprite), typeof(Texture), typeof(Template), typeof(Material), typeof(Model), typeof(AnimatorController), typeof(BodyMotion)];

    public static TheoryData<string> Scenes => [.. GameContent.SceneNames()];

    [Theory, MemberData(nameof(Scenes))]
    public void Every_scene_builds_and_starts_with_all_it_refers_to(string scene)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load(scene);
        world.Run(SceneSeconds);
        var roots = Scene.Roots.Select(root => root.SceneObject).ToList();
        AssertWhole(world, roots);
    }

    [Fact]
    public void Every_registered_template_builds_with_all_it_refers_to_and_every_named_resource_loads()
    {
        using var world = new TestWorld();
        GameContent.Install();
        var faults = new List<string>();
        faults.AddRange(Unloadable<Sprite>().Concat(Unloadable<Material>()).Concat(Unloadable<Template>()));
        var built = Resources.NamesOf<Template>().Select(name => Resources.Load<Template>(name)!.Instantiate(Vector3.Right * 500f, Quaternion.Identity)).ToList();
        world.Step(2);
        Assert.NotEmpty(built);
        AssertWhole(world, built, faults);
    }

    /// <summary>The check itself catches each kind of hole, so that a clean run means something.</summary>
    [Fact]
    public void A_state_clip_sound_icon_or_template_that_is_not_there_is_found()
    {
        using var world = new TestWorld();
        GameContent.Install();
        var root = new SceneObject("Broken");
        root.Add(new Broken { playerPrefab = "No such template", iconName = "No such icon", moveName = "No such state" });
        var model = Resources.Load<Template>(GameTables.Agents[0].PlayerName)!.Instantiate(root.Transform);
        model.GetInChildren<Animator>()!.Play("No such move");
        root.AddChild("Clips").Add<PoseClipPlayer>().Play("No such clip");
        world.Step();

        var faults = Faults(world.Entries, [root]).ToList();
        string[] expected = ["sound", "icons", "playerPrefab", "iconName", "moveName", "No such move", "No such clip"];
        Assert.All(expected, word => Assert.Contains(faults, fault => fault.Contains(word, StringComparison.Ordinal)));
        Assert.DoesNotContain(faults, fault => fault.Contains("optionalSound", StringComparison.Ordinal));
    }

    private static void AssertWhole(TestWorld world, IReadOnlyList<SceneObject> roots, List<string>? more = null)
    {
        var faults = new List<string>(more ?? []);
        faults.AddRange(Faults(world.Entries, roots));
        faults.AddRange(world.TakeExceptions().Select(failure => failure.ToString()));
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults.Distinct()));
    }

    private static IEnumerable<string> Unloadable<T>() where T : class =>
        Resources.NamesOf<T>().Where(name => Resources.Load<T>(name) is null).Select(name => $"the {typeof(T).Name} '{name}' makes nothing");

    private static IEnumerable<string> Faults(IEnumerable<LogEntry> log, IReadOnlyList<SceneObject> roots)
    {
        foreach (var entry in log.Where(entry => MissingWords.Any(word => entry.Message.Contains(word, StringComparison.Ordinal))))
            yield return entry.ToString();

        var states = roots.SelectMany(root => root.GetAllInChildren<Animator>(includeInactive: true))
            .Select(animator => animator.Controller).Append(PlayerAnimations.Controller).OfType<AnimatorController>()
            .SelectMany(controller => controller.Layers).SelectMany(layer => layer.States).Select(state => state.Name)
            .ToHashSet(StringComparer.Ordinal);
        var walk = new Walk(states);
        foreach (var component in roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true)))
            walk.Visit(component, $"{component.SceneObject.Name}/{component.GetType().Name}");
        foreach (var hole in walk.Holes)
            yield return hole;
    }

    /// <summary>Reads every field of the game's own types, through lists and nested records, once per object.</summary>
    private sealed class Walk(HashSet<string> states)
    {
        private static readonly NullabilityInfoContext Nullability = new();
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        public List<string> Holes { get; } = [];

        public void Visit(object target, string path)
        {
            // A scene that is no map, or a map not yet built, is offered for no mode and shows no picture.
            if (!seen.Add(target) || target is MapDetail { allGameMode: [] })
                return;
            for (var type = target.GetType(); type is not null && IsOurs(type); type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    Check(field, field.GetValue(target), $"{path}.{field.Name}");
            }
        }

        private void Check(FieldInfo field, object? value, string path)
        {
            var type = field.FieldType;
            if (type == typeof(string))
            {
                Named(field.Name, value as string, path);
                return;
            }

            if (IsAsset(type))
            {
                if (value is null && Nullability.Create(field).ReadState == NullabilityState.NotNull)
                    Holes.Add($"{path} is empty");
                return;
            }

            if (value is IEnumerable items and not string && !field.Name.StartsWith('<'))
            {
                var element = Nullability.Create(field).ElementType ?? Nullability.Create(field).GenericTypeArguments.LastOrDefault();
                var index = 0;
                foreach (var item in items.Cast<object?>().Take(200))
                {
                    if (item is null && element is { ReadState: NullabilityState.NotNull } && IsAsset(element.Type))
                        Holes.Add($"{path}[{index}] is empty");
                    else if (item is not null && IsOurs(item.GetType()) && item is not Component and not SceneObject)
                        Visit(item, $"{path}[{index}]");
                    index++;
                }

                return;
            }

            if (value is not null && type.IsClass && IsOurs(value.GetType()) && value is not Component and not SceneObject and not Transform && !IsAsset(value.GetType()))
                Visit(value, path);
        }

        /// <summary>A string that names a state, a template, an icon or a material must name one that is there.</summary>
        private void Named(string field, string? name, string path)
        {
            if (string.IsNullOrEmpty(name))
                return;
            var known = field.ToLowerInvariant() switch
            {
                "movename" or "animname" or "animationname" => states.Contains(name),
                var other when other.EndsWith("prefab", StringComparison.Ordinal) || other.EndsWith("prefabname", StringComparison.Ordinal)
                    || other.EndsWith("template", StringComparison.Ordinal) => IsThere<Template>(name),
                var other when other.EndsWith("iconname", StringComparison.Ordinal) => IsThere<Sprite>(name),
                var other when other.EndsWith("materialname", StringComparison.Ordinal) => IsThere<Material>(name),
                _ => true,
            };
            if (!known)
                Holes.Add($"{path} names '{name}', which is not there");
        }

        /// <summary>Under its own name, or in the folder that the loader puts in front of it.</summary>
        private static bool IsThere<T>(string name) where T : class =>
            Resources.Load<T>(name) is not null || Resources.NamesOf<T>().Any(each => each.EndsWith($"/{name}", StringComparison.OrdinalIgnoreCase));

        private static bool IsAsset(Type type) => Assets.Any(asset => asset.IsAssignableFrom(type));

        private static bool IsOurs(Type type) => type.Assembly.GetName().Name?.StartsWith("Kelvarin", StringComparison.Ordinal) == true;
    }

    /// <summary>A component with one of each kind of hole.</summary>
    private sealed class Broken : Component
    {
        public AudioClip sound = null!;
        public Sprite[] icons = [null!];
        public AudioClip? optionalSound = null;
        public string playerPrefab = "";
        public string iconName = "";
        public string moveName = "";
    }
}
