/*
 * Keeps the variations of a character set and turns them into plain records. CharacterSetVariation
 * groups the sets under one base name, finds them by their variation number, and builds its user
 * and title records by asking each set for its own. The user record carries what the player owns,
 * the title record what is on offer. The model classes hold pictures and templates separately, and
 * are found by a set's id.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>One variation of a named character set: its ownership, rank and price.</summary>
public sealed class CharacterSet
{
    /// <summary>What a title still asks, whatever the set's own price.</summary>
    public const int TitleCost = 2500;

    public string ID = "";
    public string instanceID = "";
    public string Name = "";
    public CharacterTag characterTag;

    /// <summary>Counts from 1 within its base set.</summary>
    public int variation;

    public int characterPoint;
    public bool enabled;
    public bool unlocked;
    public int cost;

    public enum CharacterTag
    {
        Rank1,
        Rank2,
        Rank3,
    }

    /// <summary>
    /// Copies only the number and the ownership; points and instanceID stay behind.
    /// </summary>
    public CharacterSetUserSaveData getUserSaveData() => new() { variation = variation, unlocked = unlocked };

    /// <summary>
    /// Only variation comes from this set; the other two values are the same for each set.
    /// </summary>
    public CharacterSetTitleData getTitleData() => new() { enabled = 1, cost = TitleCost, variation = variation };

    /// <summary>
    /// "1" has no case of its own and reaches Rank1 through the default, as does any other text or
    /// null.
    /// </summary>
    public void SetTag(string tag) => characterTag = tag switch
    {
        "2" => CharacterTag.Rank2,
        "3" => CharacterTag.Rank3,
        _ => CharacterTag.Rank1,
    };
}

public sealed class CharacterSetUserSaveData
{
    public int variation;
    public bool unlocked;
}

public sealed class CharacterSetTitleData
{
    public byte enabled = 1;
    public int variation;
    public int cost = CharacterSet.TitleCost;
}

/// <summary>The variations of one base set.</summary>
public sealed class CharacterSetVariation
{
    public string baseSetName = "";
    public List<CharacterSet> variations = [];

    /// <summary>
    /// Searches by number, not by list position, so variation 1 is normally the first entry. The
    /// first match wins, and null means there is none.
    /// </summary>
    public CharacterSet? getCharacterSet(int variation) => variations.FirstOrDefault(set => set.variation == variation);

    public bool HasCharacterSet(int variation) => getCharacterSet(variation) is not null;

    /// <summary>
    /// Numbers follow list order: three sets become 1, 2 and 3. After a removal or reorder, a
    /// number saved earlier may name a different set.
    /// </summary>
    public void IndexFix()
    {
        for (var i = 0; i < variations.Count; i++)
            variations[i].variation = i + 1;
    }

    /// <summary>
    /// Builds new records, so later changes to the sets do not alter data already taken.
    /// </summary>
    public CharacterSetVariationUserSaveData GetUserSaveData() =>
        new() { baseSetName = baseSetName, variationsSaveData = [.. variations.Select(set => set.getUserSaveData())] };

    public CharacterSetVariationTitleData GetTitleData() =>
        new() { baseSetName = baseSetName, variationsTitleData = [.. variations.Select(set => set.getTitleData())] };

    /// <summary>
    /// Resets what belongs to the player, while id, name, price, rank and number stay.
    /// </summary>
    public void ClearData()
    {
        foreach (var set in variations)
            (set.unlocked, set.instanceID, set.characterPoint) = (false, "", 0);
    }
}

public sealed class CharacterSetVariationUserSaveData
{
    public string baseSetName = "";
    public List<CharacterSetUserSaveData> variationsSaveData = [];
}

public sealed class CharacterSetVariationTitleData
{
    public string baseSetName = "";
    public List<CharacterSetTitleData> variationsTitleData = [];
}

/// <summary>The pictures and the body of one character set's id.</summary>
public sealed class CharacterSetModel
{
    public string ID = "";
    public bool enabled = true;
    public Sprite? iconImage_s;
    public Sprite? iconImage_L;
    public Template? gameObject;
}

public sealed class CharacterSetVariationModel
{
    public string baseSetName = "";
    public List<CharacterSetModel> variations = [];

    /// <summary>
    /// The comparison is exact, case included; null means no model has the id.
    /// </summary>
    public CharacterSetModel? getCharacterSetModel(string id) => variations.FirstOrDefault(model => string.Equals(model.ID, id, StringComparison.Ordinal));

    public bool HasSetModel(string id) => getCharacterSetModel(id) is not null;
}
