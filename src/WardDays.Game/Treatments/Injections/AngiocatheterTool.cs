namespace WardDays.Game.Treatments.Injections;

/// <summary>The intravenous cannula: aimed and pushed exactly as any <see cref="InjectTool"/>.</summary>
public sealed class AngiocatheterTool : InjectTool
{
}
