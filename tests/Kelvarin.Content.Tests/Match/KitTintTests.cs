/*
 * Checks that tinting a building kit recolours its concrete towards a map's tone and leaves the
 * rest of a piece as it was. One test compares single colours, the other a whole ledge wall before
 * and after Tinted, and then places it to count its ledges.
 */
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Tests.Match;

public sealed class KitTintTests
{
    private static readonly Color Mud = Color.Hex(0xC7A27C);

    [Fact]
    public void The_concrete_takes_the_maps_tone_the_trim_stays_darker_and_the_marking_stays_yellow()
    {
        var face = KitTint.Tint(Paints.Concrete, Mud);
        var trim = KitTint.Tint(Paints.Concrete.Shade(0.6f), Mud);
        Assert.Equal(Paints.Marking, KitTint.Tint(Paints.Marking, Mud));
        // Mud has red 199 and blue 124 of 255, a gap of about 0.29, so 0.15 asks for roughly half
        // of its warmth.
        Assert.True(face.R > face.B + 0.15f, $"the face stayed grey: {face}");
        Assert.True(trim.R < face.R && trim.G < face.G && trim.B < face.B, $"the trim {trim} is not darker than the face {face}");
    }

    [Fact]
    public void A_tinted_ledge_wall_keeps_its_name_solids_ledges_and_yellow_bands()
    {
        using var world = new TestWorld();
        var plain = Ledges.Route();
        var tinted = plain.Tinted(Mud);
        Assert.Equal((plain.Name, plain.Solids), (tinted.Name, tinted.Solids));
        Assert.Equal(plain.Model.Mesh.Vertices.Length, tinted.Model.Mesh.Vertices.Length);
        Assert.Equal(plain.Model.Mesh.Colors.Count(color => color == Paints.Marking), tinted.Model.Mesh.Colors.Count(color => color == Paints.Marking));
        // Equal marking counts alone would also pass on an untouched mesh; this shows that the
        // concrete was really recoloured.
        Assert.DoesNotContain(tinted.Model.Mesh.Colors, color => color == Paints.Concrete);

        var placed = tinted.Place(new SceneObject("Level"), Vector3.Zero);
        Assert.Equal(Ledges.RouteHolds.Count, placed.Transform.Children.Count(child => child.SceneObject.Get<LedgeObject>() is not null));
    }
}
