/*
 * Collects the parameters and layers that make up a controller and checks them before an Animator
 * plays them. The Add methods fill two public lists, and a position in either list is the index
 * that Animator uses for its own value and layer arrays. Parameters are looked up by name hash
 * through FindParameterIndex, both here and in Animator. An Animator calls Validate when it first
 * meets a controller, then sizes its arrays from the lists, so parameters and layers have to be
 * complete by then.
 */
using WardDays.Platform.Assets;

namespace WardDays.Platform.Animation;

/// <summary>
/// The shared description of an animator's state machines: parameters with their defaults, and layers of states and
/// transitions. Animators that use it each keep their own parameter values, current states and behaviour copies.
/// </summary>
public sealed class AnimatorController : Asset
{
    public AnimatorController(string name) => Name = name;

    public List<AnimatorParameter> Parameters { get; } = [];
    public List<AnimatorLayer> Layers { get; } = [];

    /// <summary>Every clip its states play, each once, in the order the states were added.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        // Builds a new list on each read, so a caller that needs it often should keep the result.
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var layer in Layers)
            foreach (var state in layer.States)
                if (state.Clip is { } clip && !clips.Contains(clip)) clips.Add(clip);
            return clips;
        }
    }

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, double defaultValue = 0)
    {
        // Compares hashes, not text, because FindParameterIndex returns the first match and a
        // second parameter with the same hash could not be reached.
        if (FindParameterIndex(Animator.StringToHash(name)) >= 0) throw new InvalidOperationException($"Controller \"{Name}\" already has a parameter \"{name}\".");
        var parameter = new AnimatorParameter(name, type, defaultValue);
        Parameters.Add(parameter);
        return parameter;
    }

    public AnimatorController AddTrigger(string name)
    {
        AddParameter(name, AnimatorParameterType.Trigger);
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        AddParameter(name, AnimatorParameterType.Float, defaultValue);
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        AddParameter(name, AnimatorParameterType.Int, defaultValue);
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        // Values are stored as doubles, and the If and IfNot tests compare them with 0.
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1 : 0);
        return this;
    }

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        Layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// Returns −1 when no parameter has the hash; Animator.ConditionsHold indexes its values with
    /// the result unchecked, relying on Validate having run.
    /// </summary>
    public int FindParameterIndex(int nameHash)
    {
        for (var i = 0; i < Parameters.Count; i++)
            if (Parameters[i].NameHash == nameHash) return i;
        return -1;
    }

    /// <summary>Checks that every transition leads to a state of its layer and tests parameters that exist with a
    /// fitting kind of test; a mistake throws with the controller, layer and state named.</summary>
    public void Validate()
    {
        if (Layers.Count == 0) throw Problem("has no layers");
        foreach (var layer in Layers)
        {
            if (layer.States.Count == 0) throw Problem($"layer \"{layer.Name}\" has no states");
            // A null DefaultState passes, since the layer then starts in States[0], which the
            // check above guarantees exists. A wrong name has to be caught here because
            // AnimatorLayerState would fall back to the first state without a word.
            if (layer.DefaultState is { } start && layer.FindState(Animator.StringToHash(start)) is null) throw Problem($"layer \"{layer.Name}\" starts in \"{start}\", which is not one of its states");
            foreach (var transition in layer.AnyStateTransitions) Check(layer, "any state", transition, fromAnyState: true);
            foreach (var state in layer.States)
            foreach (var transition in state.Transitions)
                Check(layer, $"\"{state.Name}\"", transition, fromAnyState: false);
        }
    }

    private void Check(AnimatorLayer layer, string from, AnimatorTransition transition, bool fromAnyState)
    {
        var where = $"the transition from {from} to \"{transition.Destination}\" in layer \"{layer.Name}\"";
        if (layer.FindState(Animator.StringToHash(transition.Destination)) is null) throw Problem($"{where} leads to no state of the layer");
        // An exit time is no substitute for a condition on a transition from any state, because
        // Animator.FindTransition reads exit times only for a state's own transitions.
        if (transition.Conditions.Count == 0 && (fromAnyState || !transition.HasExitTime)) throw Problem($"{where} has neither a condition nor an exit time, so it could never be taken");
        foreach (var condition in transition.Conditions)
        {
            var index = FindParameterIndex(condition.ParameterHash);
            if (index < 0) throw Problem($"{where} tests \"{condition.Parameter}\", which is not a parameter");
            var type = Parameters[index].Type;
            // Equality tests are limited to Int, so Equals on a Float parameter throws, while
            // Greater and Less, which reach the last arm, accept both number types.
            var fits = condition.Mode switch
            {
                AnimatorConditionMode.If => type is AnimatorParameterType.Trigger or AnimatorParameterType.Bool,
                AnimatorConditionMode.IfNot => type == AnimatorParameterType.Bool,
                AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual => type == AnimatorParameterType.Int,
                _ => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
            };
            if (!fits) throw Problem($"{where} tests {type} parameter \"{condition.Parameter}\" with {condition.Mode}");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that each caller's throw ends its own path.
    /// </summary>
    private InvalidOperationException Problem(string what) => new($"Animator controller \"{Name}\" {what}.");
}
