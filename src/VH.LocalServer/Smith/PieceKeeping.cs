namespace VH.LocalServer;

/// <summary>Changing and destroying the pieces of a character.</summary>
static class PieceKeeping
{
    public static void Replace(this Character character, OwnedPiece piece, OwnedPiece changed) =>
        character.Pieces[character.Pieces.IndexOf(piece)] = changed;

    /// <summary>A worn piece leaves its wearer's slot empty.</summary>
    public static void Destroy(this Character character, OwnedPiece piece)
    {
        character.Pieces.Remove(piece);
        foreach (var wearer in character.Heroes)
            wearer.Equipment.AsSpan().Replace(piece.Id, 0);
    }
}
