namespace Kelvarin.Game.Loadout;

/// <summary>One stat bar: the value with the equipped attachments' bonuses, and a preview of a gain or a loss.</summary>
public sealed class StatsSlider : Component
{
    public required Image valueImage;
    public required Image geaterValueImage;
    public required Image lowerValueImage;

    /// <summary>The weapon's own value plus the bonuses applied so far.</summary>
    public float Value;

    /// <summary>The value of a full bar.</summary>
    public float maxValue = 100f;

    /// <summary>The sum of the bonuses applied; the weapon's own value is <see cref="Value"/> less this.</summary>
    public float tempIncrease;

    private float Base => Value - tempIncrease;

    public void setValue(float amount)
    {
        (Value, tempIncrease) = (amount, 0f);
        ShowValue();
    }

    /// <param name="amount">The stat with one attachment applied to the weapon's own value.</param>
    public void setStatValue(float amount)
    {
        if (amount == Value)
            return;

        var bonus = amount - Base;
        Value += bonus;
        tempIncrease += bonus;
        ShowValue();
    }

    /// <summary>Previews one more attachment, applying nothing.</summary>
    public void setStatUpdateValue(float amount)
    {
        var target = tempIncrease + amount;
        var gain = amount >= Base;
        geaterValueImage.SceneObject.SetActive(gain);
        lowerValueImage.SceneObject.SetActive(!gain);
        if (gain)
        {
            valueImage.FillAmount = Value / maxValue;
            geaterValueImage.FillAmount = target / maxValue;
        }
        else
        {
            valueImage.FillAmount = target / maxValue;
            lowerValueImage.FillAmount = Value / maxValue;
        }
    }

    private void ShowValue()
    {
        valueImage.FillAmount = Value / maxValue;
        geaterValueImage.SceneObject.SetActive(false);
        lowerValueImage.SceneObject.SetActive(false);
    }
}
