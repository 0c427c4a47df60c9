using Kelvarin.Content.Layouts.OlderSet;
using Kelvarin.Content.Layouts;
using Kelvarin.Game.OlderSet.Clothing;
using Kelvarin.Game.OlderSet.Menus;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The older menu set in front of the showroom: home with its pickers, weapons, multiplayer with the server browser,
/// lobby, practice and settings, under a top bar of its own.
/// </summary>
public static class OlderMenusScene
{
    public const int Index = 300;

    public static SceneDefinition Definition { get; } = new(Index, "older-menus", Build);

    private static void Build()
    {
        PersistentObject.Ensure();

        // Before the pages, which read the selections when they start.
        var managers = new SceneObject("Older Menu Managers");
        AddViews(managers);
        managers.Add<AlphaManager>();

        var showroom = Showroom.Build();
        var canvas = new SceneObject("Older Menus").AddCanvas();
        canvas.Veil("Turntable", opacity: 0f).Add(new Turntable());
        OlderMenusLayout.Build(canvas.SceneObject, showroom);
    }

    /// <summary>The set's own views of the weapons and the agents, made from the tables that the loadout's assets come from.</summary>
    private static void AddViews(SceneObject root)
    {
        root.Add(new WeaponViewManager
        {
            primaryWeaponView = [.. GameTables.Weapons.Where(row => row.Primary).Select(View)],
            secondaryWeaponView = [.. GameTables.Weapons.Where(row => !row.Primary).Select(View)],
        });

        var sets = GameTables.Agents.Select(agent => new CharacterSetModel
        {
            ID = agent.ItemId,
            iconImage_s = Resources.Load<Sprite>(agent.IconName),
            iconImage_L = Resources.Load<Sprite>(agent.IconName),
            gameObject = Resources.Load<Template>(agent.PrefabName),
        });
        root.Add(new CharacterViewManager { allCharacters = [new CharacterSetVariationModel { baseSetName = "Agents", variations = [.. sets] }] });

        static WeaponViewer_Menu View(WeaponRow weapon) =>
            new() { weaponID = weapon.ItemId, image = Resources.Load<Sprite>(weapon.IconName), gameObjectName = weapon.PrefabName };
    }
}
