namespace WardDays.Platform.Services;

/// <summary>
/// What a game tells an advert network about its player, as games set user properties on a network: the day the player
/// has reached and how many patients they have seen so far (a count that only grows).
/// </summary>
public readonly record struct AdAudience(int Day, int PatientsSeen);
