/*
 * Separates two settled states from two transitions; a default value is Visible.
 */
namespace WardDays.Platform.UI;

public enum PanelVisibility
{
    Visible,
    Hidden,
    Showing,
    Hiding,
}
