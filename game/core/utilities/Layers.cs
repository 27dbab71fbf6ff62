/*
 * Fixes the index of each layer and holds the code that tests and assigns them. Each layer is one
 * shared Layer object that converts to its index where an int is wanted, which lets
 * IsWorldCollisionLayer compare a raw index with World or Ground directly. ApplyToObject writes
 * the index to scene objects.
 */
namespace Wendlestrut.Core;

/// <summary>The layers that decide what collides with what and which camera draws it.</summary>
public static class Layers
{
    public static Layer World { get; } = new(nameof(World), 1);
    public static Layer Ground { get; } = new(nameof(Ground), 2);
    public static Layer SkySphere { get; } = new(nameof(SkySphere), 3);
    public static Layer Player { get; } = new(nameof(Player), 4);
    public static Layer PlayerBystander { get; } = new(nameof(PlayerBystander), 5);
    public static Layer PlayerOpponent { get; } = new(nameof(PlayerOpponent), 6);
    public static Layer PlayerCorpse { get; } = new(nameof(PlayerCorpse), 7);
    public static Layer PlayerChaser { get; } = new(nameof(PlayerChaser), 8);
    public static Layer Default { get; } = new(nameof(Default), 0);
    public static Layer Cuttable { get; } = new(nameof(Cuttable), 9);
    public static Layer Car { get; } = new(nameof(Car), 10);
    public static Layer CarWheel { get; } = new(nameof(CarWheel), 11);
    public static Layer UI { get; } = new(nameof(UI), 12);
    public static Layer UIWorld3D { get; } = new(nameof(UIWorld3D), 13);
    public static Layer UIScreenSpace3D { get; } = new(nameof(UIScreenSpace3D), 14);

    /// <summary>Whether touching this layer counts as hitting scenery.</summary>
    public static bool IsWorldCollisionLayer(int layer) =>
        layer == World || layer == Cuttable || layer == Ground || layer == Car;

    /// <summary>One named layer; it converts to its index.</summary>
    public sealed class Layer(string name, int index)
    {
        public int Index { get; } = index;
        public string Name { get; } = name;
        /// <summary>
        /// One bit per layer, so masks can be joined with a bitwise or: Ground, index 2, gives 4.
        /// Indices must stay within 0 to 31, as an int shift wraps at 32.
        /// </summary>
        public int Mask { get; } = 1 << index;

        public static implicit operator int(Layer layer) => layer.Index;

        /// <summary>
        /// Calls itself for each direct child and so reaches the whole subtree; with allChildren
        /// false only the target changes. A target that does not exist ends its branch.
        /// </summary>
        public void ApplyToObject(SceneObject? target, bool allChildren = true)
        {
            if (!target.Exists())
                return;

            target.Layer = Index;
            if (allChildren)
                foreach (Transform child in For.EachChildTransform(target.Transform))
                    ApplyToObject(child.Owner, allChildren);
        }
    }
}
