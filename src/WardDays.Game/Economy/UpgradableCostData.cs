namespace WardDays.Game.Economy;

/// <summary>One upgrade line of the hospital (staff, beds or equipment): what its upgrades cost and earn.</summary>
[Serializable]
public sealed class UpgradableCostData
{
    /// <summary>Price of the first upgrade.</summary>
    public ulong baseCost;

    /// <summary>The price is multiplied by this for every three upgrades bought.</summary>
    public float growthRate;

    /// <summary>Idle income per second that each bought upgrade of this line adds.</summary>
    public float incomeRate;

    /// <summary>
    /// The price of the upgrade after <paramref name="upgradeLevel"/> bought ones: the growth rate to the power of a
    /// third of the level, times the base cost, all in single precision, rounded half to even.
    /// </summary>
    public ulong GetNextUpgradeCost(int upgradeLevel)
    {
        var growth = MathF.Pow(growthRate, upgradeLevel / 3f);
        var price = growth * (float)baseCost;
        return (ulong)MathF.Round(price, MidpointRounding.ToEven);
    }
}
