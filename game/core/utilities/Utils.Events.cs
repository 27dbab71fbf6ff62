using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wendlestrut.Core;

public static partial class Utils
{
    /// <summary>Fires the events of a hand-sampled clip from <paramref name="minTime"/> up to, not including, <paramref name="maxTime"/>.</summary>
    public static void TriggerAnimationEvents(float minTime, float maxTime, SceneObject target, AnimationClip? clip)
    {
        if (clip is null)
            return;

        foreach (AnimationEvent animationEvent in clip.Events)
            if (animationEvent.Time >= minTime && animationEvent.Time < maxTime)
                animationEvent.Fire(target);
    }

    /// <summary>The first static method of that name, public or not, as a callback.</summary>
    public static T? GetStaticDelegateWithName<T>(
        [DynamicallyAccessedMembers(
            DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        )]
            Type type,
        string nameOfMethod
    )
        where T : Delegate
    {
        foreach (
            MethodInfo method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        )
            if (method.Name == nameOfMethod)
                return method.CreateDelegate<T>();
        return null;
    }
}
