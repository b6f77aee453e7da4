namespace Brimvale.Game.Core.Web;

/// <summary>Something that can drop what it holds and stop.</summary>
public interface IClear
{
    void Clear();
}
