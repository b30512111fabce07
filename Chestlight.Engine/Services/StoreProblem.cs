namespace Chestlight.Engine;

public enum StoreProblemKind
{
    /// <summary>The file is there but this user may not open it: it is never written over.</summary>
    Denied,
    /// <summary>The file could not be read and was moved aside, under <see cref="StoreProblem.KeptAs"/>; the store started empty.</summary>
    KeptAside,
    /// <summary>The file could not be read, nor moved aside: it stays as it is and is never written over.</summary>
    Stuck,
}

/// <summary>What went wrong with a store's file when it was read at start.</summary>
public sealed record StoreProblem(StoreProblemKind Kind, string Path, string Reason, string? KeptAs = null)
{
    /// <summary>Nothing may be written to the file: it could hold what the player cannot afford to lose.</summary>
    public bool Blocks => Kind != StoreProblemKind.KeptAside;
}
