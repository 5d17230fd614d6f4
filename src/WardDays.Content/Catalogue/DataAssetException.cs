namespace WardDays.Content.Catalogue;

/// <summary>A data asset that cannot be read: the message names the file, the member and what is wrong with it.</summary>
public sealed class DataAssetException(string message, Exception? inner = null) : Exception(message, inner);
