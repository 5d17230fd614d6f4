/*
 * Tells which field of a StoredValue holds the entry's value.
 */
namespace WardDays.Platform.Persistence;

public enum StoredKind
{
    Int,
    Float,
    String,
}
