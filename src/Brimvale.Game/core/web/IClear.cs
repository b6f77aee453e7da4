namespace Brimvale.Game.Core;

/// <summary>Something that can drop what it holds and stop.</summary>
public interface IClear
{
    void Clear();
}
