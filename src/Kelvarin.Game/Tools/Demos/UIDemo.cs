using System.Globalization;
using Kelvarin.Game.Weapons.Ricora;

namespace Kelvarin.Game.Tools;

/// <summary>
/// The gun-sound demo: a button per gun, a shot count for looping guns, the environment, and a pad that places the
/// listener's distance to the gun. Space fires.
/// </summary>
public sealed class UIDemo : Component
{
    public required GunSoundSource gunSoundSource;

    /// <summary>Its root carries a <see cref="UIGunButton"/> whose toggle belongs to <see cref="toggleGroup"/>.</summary>
    public required Template gunButtonPrefab;
    public float maxListenDistance = 500f;

    /// <summary>Carries the sound source; the pad moves it.</summary>
    public required Transform gunTransfrom;
    public required UICoordinateDrag coordinateDrag;
    public required GunSoundSetting[] gunSettings;
    public required SceneObject shotCountObject;
    public required Label shotCountText;
    public required Slider shotCountSlider;
    public required ToggleGroup toggleGroup;

    /// <summary>Index = environment.</summary>
    public required Toggle[] environmentToggles;
    public readonly List<UIGunButton> gunButtons = [];
    public required Transform gunButtonParent;
    public float nextAvailableTime;
    public bool playing;

    public void AddGunButtons(IEnumerable<GunSoundSetting> settings)
    {
        foreach (var setting in settings)
            AddGunButton(setting);
    }

    public void AddGunButton(GunSoundSetting setting)
    {
        var button = gunButtonPrefab.Instantiate(gunButtonParent).Require<UIGunButton>();
        button.text.Text = setting.SceneObject.Name;
        button.toggle.Changed.Add(_ => SetGun(setting));
        gunButtons.Add(button);
    }

    public void SetGun(GunSoundSetting setting)
    {
        gunSoundSource.setting = setting;
        shotCountObject.SetActive(!setting.isOneShot);
    }

    public void OnShotCountSliderChanged(int count)
    {
        gunSoundSource.shot = count;
        shotCountText.Text = count == 0 ? "∞" : count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Wake()
    {
        AddGunButtons(gunSettings);
        shotCountSlider.Changed.Add(value => OnShotCountSliderChanged((int)value));
        coordinateDrag.onPositionChanged = position =>
            gunTransfrom.LocalPosition = new Vector3(2f * maxListenDistance * position.X, 2f * maxListenDistance * position.Y, 0f);
    }

    protected override void Start()
    {
        if (gunButtons is [var first, ..])
        {
            // Switching it on tells the group, and its change selects the first setting.
            first.toggle.IsOn = true;
            SetGun(gunSettings[0]);
        }

        foreach (var (index, toggle) in environmentToggles.Index())
        {
            toggle.Changed.Add(isOn =>
            {
                if (isOn)
                    gunSoundSource.environmentType = (EnvironmentType)index;
            });
        }
    }

    protected override void Update()
    {
        if (!playing && Keyboard.IsHeld(Key.Space) && Time.Now > nextAvailableTime)
        {
            playing = true;
            if (gunSoundSource.shot > 0 && gunSoundSource.setting is { } setting)
                nextAvailableTime = Time.Now + setting.shotLoopInterval * gunSoundSource.shot;
            gunSoundSource.Play();
        }
        else if (playing && !Keyboard.IsHeld(Key.Space))
        {
            playing = false;
            gunSoundSource.Stop();
        }
    }
}
