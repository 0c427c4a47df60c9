namespace Kelvarin.Game.Weapons;

public sealed partial class ImpactManager
{
    /// <summary>One impact kind: what a hit on one physics material shows and sounds like.</summary>
    public sealed class ImpactInfo
    {
        public string name = "";
        public PhysicsMaterial? Material;
        public List<Template> decals = [];
        public List<Template> hitEffects = [];
        public List<AudioClip> sound = [];

        /// <summary>The kind's position in the authored list, which is what other clients look it up by.</summary>
        public int netID;
        public string netName = "";

        public void setID(int id) => netID = id;

        public void setName(string newName) => netName = newName;

        public override string ToString() => name;
    }
}
