namespace Kelvarin.Game.Weapons;

public sealed partial class WPN_Decal_Manager
{
    /// <summary>One surface kind's decals and hit effects.</summary>
    public sealed class DecalInfo
    {
        /// <summary>Set at start to the material's name.</summary>
        public string name = "";
        public PhysicsMaterial? Material;
        public Template[] m_PFDecals = [];

        /// <summary>Degrees of roll, least and most.</summary>
        public Vector2 rotMinMax;

        /// <summary>Size, least and most.</summary>
        public Vector2 scaleMinMax = Vector2.One;
        public Template[] PS_HitEffects = [];
    }
}
