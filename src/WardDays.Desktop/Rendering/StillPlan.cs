namespace WardDays.Desktop.Rendering;

/// <summary>How this frame's opaque surfaces are drawn.</summary>
internal enum StillPlan
{
    /// <summary>Every surface is drawn as usual (the view or everything in it is moving).</summary>
    Direct,

    /// <summary>The still surfaces are drawn into the cached picture first, then everything else over a copy of it.</summary>
    Rebuild,

    /// <summary>The cached picture of the still surfaces is copied in and only the rest is drawn over it.</summary>
    FromCache,
}
