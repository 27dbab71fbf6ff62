namespace Wendlestrut.Core;

/// <summary>The layers that decide what collides with what and which camera draws it.</summary>
public static class Layers
{
    public static readonly Layer World = new(nameof(World), 1);
    public static readonly Layer Ground = new(nameof(Ground), 2);
    public static readonly Layer SkySphere = new(nameof(SkySphere), 3);
    public static readonly Layer Player = new(nameof(Player), 4);
    public static readonly Layer PlayerBystander = new(nameof(PlayerBystander), 5);
    public static readonly Layer PlayerOpponent = new(nameof(PlayerOpponent), 6);
    public static readonly Layer PlayerCorpse = new(nameof(PlayerCorpse), 7);
    public static readonly Layer PlayerChaser = new(nameof(PlayerChaser), 8);
    public static readonly Layer Default = new(nameof(Default), 0);
    public static readonly Layer Cuttable = new(nameof(Cuttable), 9);
    public static readonly Layer Car = new(nameof(Car), 10);
    public static readonly Layer CarWheel = new(nameof(CarWheel), 11);
    public static readonly Layer UI = new(nameof(UI), 12);
    public static readonly Layer UIWorld3D = new(nameof(UIWorld3D), 13);
    public static readonly Layer UIScreenSpace3D = new(nameof(UIScreenSpace3D), 14);

    /// <summary>Whether touching this layer counts as hitting scenery.</summary>
    public static bool IsWorldCollisionLayer(int layer) =>
        layer == World || layer == Cuttable || layer == Ground || layer == Car;

    /// <summary>One named layer; it converts to its index.</summary>
    public sealed class Layer(string name, int index)
    {
        public readonly int Index = index;
        public readonly string Name = name;
        public readonly int Mask = 1 << index;

        public static implicit operator int(Layer layer) => layer.Index;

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
