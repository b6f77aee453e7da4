using Brimvale.Engine;

namespace Brimvale.Game.Art.Effects;

/// <summary>An effect template as values: its root's name and pool size, and its emitters in order.</summary>
internal sealed record EffectRecipe(string Name, int PoolNumber, params EmitterRow[] Emitters)
{
    public GameObject Build()
    {
        var root = EffectTemplates.Root(Name, PoolNumber);
        foreach (var row in Emitters) EffectTemplates.Emitter(root, row.Name, row.At, row.Apply);
        return root;
    }
}
