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
    /// <summary>Calls the method on the first component that has it. It takes nothing, or one of the three values.</summary>
    public void Fire(SceneObject target)
    {
        foreach (Component component in target.Components)
        {
            if (component.GetType().GetMethod(Function) is not { } method)
                continue;

            object[] arguments = method.GetParameters() is [var only] ? [ValueFor(only.ParameterType)] : [];
            try
            {
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"The animation event {Function} on \"{target}\"");
            }
            return;
        }
        Log.Error($"Nothing on \"{target}\" takes the animation event {Function}.");
    }

    object ValueFor(Type type) =>
        type == typeof(float) ? Number
        : type == typeof(int) ? Integer
        : Text;
}
