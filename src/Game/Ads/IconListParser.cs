namespace Game.Ads;

/// <summary>
/// Cuts the cross-promotion list the way the server writes it: at every "}", dropping the first
/// character of each piece (the "[" or the "," before the object) and closing it again.
/// </summary>
public static class IconListParser
{
    /// <summary>The entries in list order; throws when a piece does not read as one JSON object.</summary>
    public static List<IconAd> Parse(string body)
    {
        var result = new List<IconAd>();
        var pieces = body.Split('}');
        for (int i = 0; i < pieces.Length - 1; i++)
        {
            var piece = pieces[i];
            if (piece.Length == 0) throw new System.Text.Json.JsonException("empty piece");
            result.Add(IconAd.CreateIconFromJSON(piece[1..] + "}"));
        }
        return result;
    }
}
