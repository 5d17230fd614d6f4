using WardDays.Platform.UI;

namespace WardDays.Content.MapPanels;

/// <summary>The screen part of a money bubble: the button over the bubble and the amount pill under it.</summary>
public sealed record BubbleUi(Button Button, RectTransform Label, Text Amount);
