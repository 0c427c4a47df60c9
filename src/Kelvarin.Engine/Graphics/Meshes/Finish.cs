namespace Kelvarin.Engine.Graphics;

/// <summary>How a vertex takes the light. With vertex colours, it lets one draw show steel, cloth and lamps.</summary>
/// <param name="Gloss">0 matt to 1 polished; added to the material's.</param>
/// <param name="Glow">0 lit by its surroundings to 1 shining brightly in its own colour.</param>
/// <param name="Bare">Ignores the material's colour and texture: the barrel of a camouflaged rifle.</param>
public readonly record struct Finish(float Gloss = 0, float Glow = 0, bool Bare = false);
