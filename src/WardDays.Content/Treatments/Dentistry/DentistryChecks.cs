/*
 * Builds the real dentist room and phase graph, loads the paste template, and looks through them
 * for parts the dentistry level relies on. Problems runs the checks in turn, and each adds a plain
 * message to one shared list instead of throwing, so a single run reports several faults at once.
 * An empty list means nothing was found. Names, tags, counts and child positions come from the
 * game's own constants, so the checks follow when those change. Building the room needs a running
 * GameHost, and an exception from a builder still passes through to the caller.
 */
using WardDays.Content.Phases;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Animation;
using WardDays.Platform.Assets;
using WardDays.Platform.Physics;

namespace WardDays.Content.Treatments.Dentistry;

/// <summary>
/// The dentistry's content, checked whole before anyone plays it: the room's mouth with its faces, its 12 + 12 tooth
/// places each with its germs and its holed crown, the tools with their triggers, the camera rig with the four states
/// the level listens to, the "ToothFillParticle" paste able to fill a hole, and the phase graph leading from the mouth's
/// state through the scaling to the filling and on.
/// </summary>
public static class DentistryChecks
{
    /// <summary>
    /// The work is all done by the time this returns; the result is a finished list, not a lazy
    /// sequence, so going through it twice does not build the room again.
    /// </summary>
    public static IEnumerable<string> Problems()
    {
        var problems = new List<string>();
        var room = DentistRoomTemplate.Build();
        // A missing mouth gives one message and its detailed checks are skipped, as they would
        // only fail on null.
        if (room.mouth is not { } mouth) problems.Add("the dentist's room has no mouth.");
        else CheckMouth(mouth, problems);
        // A missing handler, animator or graph all end in this one message.
        if (room.dentistryCameraHandler?.animator?.controller is not { } rig) problems.Add("the dentist's room has no camera rig with an animator graph.");
        else CheckRig(rig, problems);
        if (room.Tray is null) problems.Add("the dentist's room has no tool tray.");
        CheckPaste(problems);
        // Only the first layer is searched, so the dentistry's phases must stay in it.
        CheckPhases(LevelPhaseGraph.Build().Layers[0], problems);
        return problems;
    }

    private static void CheckMouth(Mouth mouth, List<string> problems)
    {
        if (mouth.boyFace is null || mouth.GirlFace is null) problems.Add("the mouth lacks the boy's or the girl's face.");
        if (mouth.brightParticle is null || mouth.shineAllTeethParticle is null) problems.Add("the mouth lacks its sparkle or its shine.");
        CheckJaw("upper", mouth.upperTeeth, problems);
        CheckJaw("lower", mouth.lowerTeeth, problems);
        CheckTool("scaler", mouth.scalingTool, Consts.messCleaner, problems);
        CheckTool("filler", mouth.fillingTool, Consts.toothHoleFiller, problems);
    }

    /// <summary>
    /// More places than the grid's columns are accepted, but the extra ones are checked too. With
    /// too few, the single count message stands for the whole jaw.
    /// </summary>
    private static void CheckJaw(string jaw, List<SceneObject> places, List<string> problems)
    {
        if (places.Count < DentistryLevel.Columns)
        {
            problems.Add($"the {jaw} jaw has {places.Count} tooth places; the tooth grid needs {DentistryLevel.Columns}.");
            return;
        }
        // Germs and crown are found by child index, so a place needs at least CavityChild + 1
        // children. Only their number is tested, not what they are; a null place gets the same
        // message.
        foreach (var place in places)
            if (place is null || place.Transform.ChildCount <= Tooth.CavityChild)
                problems.Add($"a tooth place of the {jaw} jaw has no germs (child {Tooth.GermsChild}) or no crown with a hole (child {Tooth.CavityChild}).");
    }

    private static void CheckTool(string name, DentalTool? tool, string tag, List<string> problems)
    {
        if (tool is null)
        {
            problems.Add($"the mouth has no {name}.");
            return;
        }
        // The tools are built switched off, so inactive objects must be included or no trigger
        // would be found. The search goes through the children because each tag sits on an object
        // below the tool's root.
        var triggers = tool.SceneObject.GetComponentsInChildren<BoxCollider>(includeInactive: true);
        if (!triggers.Exists(box => box.isTrigger && box.SceneObject.CompareTag(tag))) problems.Add($"the {name} has no trigger tagged \"{tag}\".");
    }

    private static void CheckRig(AnimatorController rig, List<string> problems)
    {
        Need<DentistryZoomToCharacter>();
        Need<DentistryCameraStableAfterZoom>();
        Need<DentistryUnZoomFromCharacter>();
        Need<DentistryStableAfterUnZoom>();
        // A state that does not loop must have a timed exit strictly later than its behaviour's
        // threshold, or it could be left before the level is told. With a threshold of 0.9, an
        // exit at 0.95 passes while one at 0.9 is reported, as is having no timed exit. Looping
        // states are skipped, since they wait for a trigger or stay.
        foreach (var layer in rig.Layers)
        foreach (var state in layer.States)
        foreach (var behaviour in state.Behaviours)
            if (behaviour is DentistryCameraState { Threshold: var threshold } && !state.Loop && !state.Transitions.Exists(t => t.HasExitTime && t.ExitTime > threshold))
                problems.Add($"the camera rig's \"{state.Name}\" state would be left before it is {threshold:P0} through.");

        // Returns at the first state that carries the behaviour, in whichever layer, and so
        // reaches the message only when none does. A subclass of T counts as well.
        void Need<T>() where T : DentistryCameraState
        {
            foreach (var layer in rig.Layers)
            foreach (var state in layer.States)
                if (state.Behaviours.Exists(b => b is T)) return;
            problems.Add($"the camera rig has no state with a {typeof(T).Name}.");
        }
    }

    /// <summary>
    /// Each step needs the one before it: the template must load, then have a ParticleModel, and
    /// only then is HoleOnTooth asked whether that model can fill a hole. A null answer means it
    /// can.
    /// </summary>
    private static void CheckPaste(List<string> problems)
    {
        if (Resources.Load<SceneObject>(HoleOnTooth.ParticleTemplateName) is not { } paste)
        {
            problems.Add($"the game has no \"{HoleOnTooth.ParticleTemplateName}\" template for the filling.");
            return;
        }
        if (paste.GetComponent<ParticleModel>() is not { } model) problems.Add($"the \"{HoleOnTooth.ParticleTemplateName}\" template has no {nameof(ParticleModel)}.");
        else if (HoleOnTooth.FillProblem(model) is { } problem) problems.Add($"the \"{HoleOnTooth.ParticleTemplateName}\" paste could never fill a hole: {problem}");
    }

    /// <summary>
    /// The first two calls pin the exact next phase. The last two pass null, because there it only
    /// matters that the phase can be left.
    /// </summary>
    private static void CheckPhases(AnimatorLayer phases, List<string> problems)
    {
        Leads(Consts.DentistryTaskTrigger, Consts.NextPhaseTrigger, nameof(GamePhase.TeethScaling));
        Leads(nameof(GamePhase.TeethScaling), Consts.Option1Trigger, nameof(GamePhase.DentalFilling));
        Leads(nameof(GamePhase.TeethScaling), Consts.NextPhaseTrigger, null);
        Leads(nameof(GamePhase.DentalFilling), Consts.NextPhaseTrigger, null);

        void Leads(string from, string trigger, string? to)
        {
            // An unknown state name and a missing transition give the same message. The trigger
            // needs to be just one of a transition's conditions, so a transition that asks for
            // more than the trigger also passes.
            var state = phases.States.Find(s => s.Name == from);
            if (state is null || !state.Transitions.Exists(t => (to is null || t.Destination == to) && t.Conditions.Exists(c => c.Parameter == trigger)))
                problems.Add($"the phase graph's \"{from}\" state leads nowhere on \"{trigger}\"{(to is null ? "" : $" (to \"{to}\")")}.");
        }
    }
}
