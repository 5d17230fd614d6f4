using WardDays.Content.Characters;
using WardDays.Content.Tools;
using WardDays.Game.Treatments.Injections;
using WardDays.Platform;

namespace WardDays.Content.Treatments.IntravenousInjection;

/// <summary>The cannula's set as the game plays it: the alcohol pad, the cannula (an aimed needle) and the drip stand with its bag.</summary>
public static class CannulaToolTemplate
{
    public static IvInjectionToolSet Set(SceneObject setObject)
    {
        var set = setObject.AddComponent<IvInjectionToolSet>();
        set.alcoholicPad = ToolTrayTemplate.Pad(setObject);
        set.angiocatheterTool = NeedleTool.Attach<AngiocatheterTool>(ToolTrayTemplate.Child(setObject, "Cannula").SceneObject, ToolKind.Cannula);
        set.stand = ToolTrayTemplate.Child(setObject, "DripStand").SceneObject;
        set.bag = ToolTrayTemplate.Child(setObject, "DripBag").SceneObject;
        return set;
    }
}
