/// <summary>
/// The pieces a background layer is drawn as (written by the art generator beside the layer's sheet picture): the
/// layer's own size and, for each piece, its rectangle on the sheet and where it sits in the layer, in pixels from
/// the top-left.
/// </summary>
public sealed class LayerPieceTable
{
    public int width;
    public int height;
    public LayerPiece[]? pieces;
}
