namespace WardDays.Platform.Cameras;

/// <summary>
/// The blend used from the virtual camera named <see cref="From"/> to the one named <see cref="To"/>; an empty name
/// stands for any camera, so a rule can cover one pair, every way into a camera or every way out of one.
/// </summary>
public readonly record struct CameraBlendRule(string From, string To, CameraBlend Blend)
{
    /// <summary>How closely the rule names this pair: 2 both cameras, 1 one of them, 0 neither, -1 not this pair.</summary>
    public int Match(string from, string to)
    {
        var fromMatches = From.Length == 0 || From == from;
        var toMatches = To.Length == 0 || To == to;
        if (!fromMatches || !toMatches) return -1;
        return (From.Length > 0 ? 1 : 0) + (To.Length > 0 ? 1 : 0);
    }

    /// <summary>The blend of the rule that names the pair most closely, else <paramref name="fallback"/>.</summary>
    public static CameraBlend Resolve(CameraBlendRule[] rules, string from, string to, CameraBlend fallback)
    {
        var best = -1;
        var blend = fallback;
        foreach (var rule in rules)
        {
            var match = rule.Match(from, to);
            if (match <= best) continue;
            best = match;
            blend = rule.Blend;
        }
        return blend;
    }
}
