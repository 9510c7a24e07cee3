namespace Game.Bots;

/// <summary>The crossing method of the links of one navigation area type.</summary>
[Serializable]
public sealed class LinkTraversalConfiguration
{
    public OffMeshLinkMoveMethod MoveMethod;
    public int AreaType;
}
