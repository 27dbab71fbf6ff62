using System.Diagnostics.CodeAnalysis;

namespace Wendlestrut.Engine;

/// <summary>A piece of behaviour on a scene object. An exception in a callback is logged and ends only that call.</summary>
/// <remarks>
/// Every component keeps what the engine finds by reflection: the callbacks it overrides, the methods clips call by
/// name, and the fields and constructor that copying a template reads.
/// </remarks>
[DynamicallyAccessedMembers(Reflected)]
public abstract partial class Component : IPerishable
{
    internal const DynamicallyAccessedMemberTypes Reflected =
        DynamicallyAccessedMemberTypes.PublicMethods
        | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor
        | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>
    /// The game whose scene holds the component. A template's has none and throws, as does one not yet put on an
    /// object: set-up code that runs on a new component before that is handed what it needs instead.
    /// </summary>
    public Stage Stage =>
        Owner is { } owner
            ? owner.InScene
            : throw new InvalidOperationException($"The {GetType().Name} is not on an object of a game yet.");
    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;

    /// <summary>The game's time.</summary>
    protected Clock Clock => Stage.Clock;

    /// <summary>The game's keys, mouse, touches and controller buttons.</summary>
    protected Input Input => Stage.Input;

    /// <summary>The game's date and time of day.</summary>
    protected WallClock WallClock => Stage.WallClock;

    /// <summary>The game's chance for everything that does not shape the level.</summary>
    protected Dice Dice => Stage.Dice;

    /// <summary>The game's physical world: its rules, and questions about what is where.</summary>
    protected Physics Physics => Stage.Physics;

    /// <summary>The game's running scene, and the scene to come.</summary>
    protected Scenes Scenes => Stage.Scenes;

    /// <summary>Where the game's lines go.</summary>
    protected Log Log => Stage.Log;

    /// <summary>The game's small saved values.</summary>
    protected Preferences Preferences => Stage.Preferences;

    /// <summary>What differs between installations, and what the host set for this run.</summary>
    protected RunSettings Settings => Stage.Settings;

    /// <summary>The running program as the game sees it.</summary>
    protected App App => Stage.App;

    /// <summary>The game's picture, in pixels.</summary>
    protected Screen Screen => Stage.Screen;

    /// <summary>Mixes the game's sources.</summary>
    protected Mixer Mixer => Stage.Mixer;

    /// <summary>The content as the game sees it, and its requests for content built in the background.</summary>
    protected Assets Assets => Stage.Assets;

    /// <summary>The game's drawing as a whole: the settings that all cameras share, and meshes drawn for one frame only.</summary>
    protected Graphics Graphics => Stage.Graphics;

    /// <summary>The queue of work for the game's loop thread.</summary>
    protected MainThreadQueue MainThread => Stage.MainThread;

    /// <summary>The system clipboard, through the game's host.</summary>
    protected Clipboard Clipboard => Stage.Clipboard;

    /// <summary>Values that every surface of the game is drawn with.</summary>
    protected ShaderGlobals ShaderGlobals => Stage.ShaderGlobals;

    /// <summary>The game's analytics events.</summary>
    protected Analytics Analytics => Stage.Analytics;

    /// <summary>Lower numbers take their steps first; equal ones in the order in which they were enabled.</summary>
    public virtual int Order => 0;

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.GetAll{T}"/>
    public List<T> GetAll<T>() => Owner.GetAll<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetAllInChildren{T}(bool)"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) => Owner.GetAllInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParent{T}"/>
    public T? GetInParent<T>()
        where T : class => Owner.GetInParent<T>();

    /// <summary>Runs a routine's first step now and the rest as its waits pass, for as long as the object is active.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Ends a routine where it stands; none, or a finished one, is fine.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Ends every routine that this component started.</summary>
    public void StopAllRoutines() => Stage.Routines.StopAll(this);

    /// <summary>Once, when the object is first active, even if the component is not enabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Whenever the component starts to run.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first step, when everything that woke with it has been created.</summary>
    protected virtual void OnStart() { }

    /// <summary>Sixty times a scaled second, before the bodies move.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Every frame, after its physics steps.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Every frame, after frame steps, routines and animation and before the cameras draw.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>When the program is put aside, and when it comes back.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>When the window gains or loses the keyboard.</summary>
    protected virtual void OnFocus(bool focused) { }

    /// <summary>Once, when the program ends, before its last pause; what it starts may not finish.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Whenever the component stops running, also just before it is destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Once, if the component was ever created.</summary>
    protected virtual void OnDestroy() { }
}

/// <summary>Copying that keeps a component's type.</summary>
public static class ComponentCopies
{
    /// <summary>Copies the component's whole object and returns the component's twin on it.</summary>
    public static T Copy<T>(this T component, Transform? parent = null, bool? active = null)
        where T : Component => TwinOn(component, component.Owner.Copy(parent, active: false), active);

    /// <summary>Copies the component's whole object as a root of a game's scene and returns the component's twin on it.</summary>
    public static T CopyInto<T>(this T component, Stage stage, bool? active = null)
        where T : Component => TwinOn(component, component.Owner.CopyInto(stage, active: false), active);

    static T TwinOn<T>(T component, SceneObject copy, bool? active)
        where T : Component
    {
        int index = 0;
        while (component.Owner.Components[index] != component)
            index++;

        // Found before the copy wakes, since its components may then add and remove others.
        var twin = (T)copy.Components[index];
        copy.SetActive(active ?? component.Owner.ActiveSelf);
        return twin;
    }
}
