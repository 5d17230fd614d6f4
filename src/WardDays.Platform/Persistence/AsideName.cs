using System.Globalization;

namespace WardDays.Platform.Persistence;

/// <summary>
/// Names for a file set aside (a broken save, the save before a fresh start): the time it was set aside, and a number
/// after it when that name is taken, so an earlier copy is never overwritten: each may hold progress worth having.
/// </summary>
public static class AsideName
{
    /// <summary><paramref name="path"/> + <paramref name="infix"/> + <c>YYYYMMDD-HHMMSS</c> of <paramref name="when"/>, then <c>-2</c>, <c>-3</c>… if taken.</summary>
    public static string For(string path, string infix, DateTime when)
    {
        var stem = path + infix + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
        return aside;
    }
}
