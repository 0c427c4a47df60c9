namespace Kelvarin.Content.Scenes;

/// <summary>The obstacle course: one station for each move, offline, under the third-person camera.</summary>
public static class CourseScene
{
    public static SceneDefinition Definition { get; } = new(111, "course", Build);

    private static void Build()
    {
        PersistentObject.Ensure();
        CourseLedges.Build(CourseGround.Build());
        Agents.CameraRig.Template.Instantiate(CourseGround.Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        RangeScene.AddRules("Course Rules", CourseGround.Spawn);
    }
}
