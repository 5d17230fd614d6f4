namespace WardDays.Platform;

/// <summary>
/// Marks a non-public field as set by content: it is copied when a template is instantiated, like a public field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
