using System.Globalization;
using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Game.Economy;

/// <summary>Keeps the money shown in one room's bubble on the map from one run of the game to the next.</summary>
public sealed class RewardHandler : Component
{
    private const string KeySuffix = "_Reward";

    /// <summary>The room whose bubble this is.</summary>
    public RoomTitle RewardSection;

    /// <summary>Stores the value rounded to cents: scaled in single precision, rounded half to even and divided back in double precision.</summary>
    public void SaveValue(float value)
    {
        var cents = (float)(value * 100f);
        var rounded = Math.Round((double)cents, MidpointRounding.ToEven) / 100d;
        GameHost.Current.Store.SetString(Key, rounded.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>The stored value; 0 when there is none or it does not read as a number.</summary>
    public float LoadValue() =>
        float.TryParse(GameHost.Current.Store.GetString(Key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    private string Key => RewardSection.ToString() + KeySuffix;
}
