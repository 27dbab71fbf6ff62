using System.Reflection;

namespace Wendlestrut.Engine;

/// <summary>A moment in a clip that calls a public method, by name, on the animated object's components.</summary>
public readonly record struct AnimationEvent(
    float Time,
    string Function,
    string Text = "",
    float Number = 0f,
    int Integer = 0
)
{
    /// <summary>
    /// Calls the method on the first component that has one it can call: taking nothing, or one of the three values.
    /// A component whose method is overloaded, takes something else, or fails is passed over for the next.
    /// </summary>
    public void Fire(SceneObject target)
    {
        Log log = target.InScene.Log;
        bool isTaken = false;
        foreach (Component component in target.Components)
        {
            MethodInfo? method;
            try
            {
                method = component.GetType().GetMethod(Function);
            }
            catch (AmbiguousMatchException)
            {
                log.Error($"Cannot find animation event method : {Function}");
                isTaken = true;
                continue;
            }

            if (method is null || !TryArguments(method, out object[] arguments))
                continue;

            isTaken = true;
            try
            {
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
                return;
            }
            catch (Exception exception)
            {
                log.Exception(exception, $"The animation event {Function} on \"{target}\"");
            }
        }

        // Only a clip that names a method nobody has comes here; that is a slip in the content.
        if (!isTaken)
            log.Error($"Nothing on \"{target}\" takes the animation event {Function}.");
    }

    bool TryArguments(MethodInfo method, out object[] arguments)
    {
        ParameterInfo[] parameters = method.GetParameters();
        arguments = parameters switch
        {
            [] => [],
            [{ ParameterType: var type }] when type == typeof(string) => [Text],
            [{ ParameterType: var type }] when type == typeof(float) => [Number],
            [{ ParameterType: var type }] when type == typeof(int) => [Integer],
            _ => null!,
        };
        return arguments is not null;
    }
}
