/*
 * Checks the tag above a player by moving it away from a camera, stepping once per distance and
 * recording what shows and at what scale.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class Player_UI_ObjectTests
{
    [Fact]
    public void Near_players_show_their_name_far_ones_their_icon_and_the_tag_grows_with_distance()
    {
        using var world = new TestWorld();
        var eye = new SceneObject("Camera").Add<Camera>();
        var tag = new SceneObject("Tag");
        var tagObject = tag.Add(new Player_UI_Object
        {
            teamMate = Color.Hex(0x3FA9FF),
            enemy = Color.Hex(0xFF5252),
            playerName = tag.AddChild("Name").Add<WorldLabel>(),
            playerIcon = tag.AddChild("Icon").Add<SpriteRenderer>(),
        });
        tagObject.SetName("Wren", sameTeam: false);
        Assert.Equal(("[Wren]", tagObject.enemy), (tagObject.playerName.Text, tagObject.playerName.Color));

        List<(bool Name, bool Icon, float Scale)> seen = [];
        // The switch falls at 15: at 14.9 the name still shows, at 15 the icon does. The scale has
        // reached its ceiling of 3.5 by 18 and stays there at 30.
        foreach (var metres in (float[])[1f, 14.9f, 15f, 18f, 30f])
        {
            tag.Transform.Position = new Vector3(0f, 7f, metres);
            world.Step();
            seen.Add((tagObject.playerName.SceneObject.IsActiveSelf, tagObject.playerIcon.SceneObject.IsActiveSelf,
                MathF.Round(tag.Transform.LocalScale.X, 2)));
        }

        Assert.Equal(
            [(true, false, 1f), (true, false, 3.03f), (false, true, 3.05f), (false, true, 3.5f), (false, true, 3.5f)], seen);
        // The tag must face against the camera's view direction, wherever it stands.
        Assert.True((tag.Transform.Rotation * Vector3.Forward).Approximately(-eye.Transform.Forward));

        // Changing the team recolours the tag but must keep the name set earlier.
        tagObject.UpdateTeamStatus(sameTeam: true);
        Assert.Equal(("[Wren]", tagObject.teamMate), (tagObject.playerName.Text, tagObject.playerIcon.Color));
    }
}
