namespace Wendlestrut.Content.Customisation;

/// <summary>
/// The customisation screens' models, which nobody sees until a screen first opens. They are modelled on another
/// thread once the game is under way, so that the frame that first shows a screen doesn't have to.
/// </summary>
static class ModelledAhead
{
    // Shared content, not a game's: the models belong to templates that every game copies, and whichever game takes
    // them models them for all. Templates may be built on any thread, so the list is only touched under its lock.
    static readonly List<Lazy<Mesh>> Pending = [];

    /// <summary>As <see cref="ModelObjects.ShowLater(SceneObject, Model)"/>, modelled ahead.</summary>
    public static MeshRenderer ShowAhead(this SceneObject target, Model model) =>
        target.ShowAhead(new Lazy<Mesh>(() => model.ToMesh(target.Name)));

    /// <summary>As <see cref="ModelObjects.ShowLater(SceneObject, Lazy{Mesh})"/>, modelled ahead.</summary>
    public static MeshRenderer ShowAhead(this SceneObject target, Lazy<Mesh> mesh)
    {
        lock (Pending)
            Pending.Add(mesh);
        return target.ShowLater(mesh);
    }

    /// <summary>As <see cref="ModelObjects.AddModelLater"/>, modelled ahead.</summary>
    public static SceneObject AddModelAhead(
        this SceneObject parent,
        string name,
        Model model,
        Vector3 position = default
    ) => parent.AddChild(name, position).ShowAhead(model).Owner;

    /// <summary>Takes over what was asked for so far. A screen that opens before its turn models it itself.</summary>
    public static void AddTo(Game game)
    {
        Lazy<Mesh>[] taken;
        lock (Pending)
        {
            taken = [.. Pending];
            Pending.Clear();
        }
        game.Owner.Add<Modeller>().Meshes = taken;
    }

    sealed class Modeller : Component
    {
        /// <summary>Long enough for the first picture to be on the screen before this work competes with it.</summary>
        const int FramesBeforeStart = 30;

        public Lazy<Mesh>[] Meshes { get; set; } = [];

        protected override void OnFrame()
        {
            if (Stage.Game.Frames < FramesBeforeStart)
                return;

            Lazy<Mesh>[] toModel = Meshes;
            Task.Run(() => ModelAll(toModel));
            Enabled = false;
        }

        static void ModelAll(Lazy<Mesh>[] meshes)
        {
            foreach (Lazy<Mesh> mesh in meshes)
            {
                try
                {
                    _ = mesh.Value;
                }
                catch (Exception)
                {
                    // The lazy keeps the exception, and hands it to the screen that asks, which logs it.
                }
            }
        }
    }
}
