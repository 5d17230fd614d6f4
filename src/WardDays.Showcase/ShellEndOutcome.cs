namespace WardDays.Showcase;

/// <summary>Which fill of the end panel a showcase puts up.</summary>
public enum ShellEndOutcome
{
    NormalWin,
    NormalFail,
    MiniFail,
}
