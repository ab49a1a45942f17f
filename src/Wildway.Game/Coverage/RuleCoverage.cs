namespace Wildway.Game.Coverage;

/// <summary>
/// Where the rule scripts report the rows and branches they carry out, each as its script's name
/// and a row text from <see cref="RuleCatalog"/>. In a game nobody listens and a report is one null
/// test; a report whose text must be built asks <see cref="Listening"/> first, so that play never
/// allocates for it.
/// </summary>
public static class RuleCoverage
{
    public static Action<string, string>? Listener { get; set; }

    public static bool Listening => Listener is not null;

    public static void Reach(string script, string row) => Listener?.Invoke(script, row);
}
