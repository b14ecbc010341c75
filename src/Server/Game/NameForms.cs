namespace Lanxiao.Server.Game;

/// <summary>
/// The stored names that read as a given one. Names are compared in the form of <see cref="Names.Normal"/> and are
/// stored in it; a name stored before in another form (as written, or composed only) keeps its row, so that its owner
/// logs in as ever, and is found through the forms gathered here at start. No later name is stored in such a form, so
/// the gathering stays whole while the server runs.
/// </summary>
sealed class NameForms(IEnumerable<string> stored)
{
    readonly ILookup<string, string> older = stored.Where(name => Names.Normal(name) != name).ToLookup(Names.Normal);

    public static NameForms OfAccounts(Database database) =>
        new(database.Query(row => row.GetString(0), "SELECT name FROM accounts"));

    /// <summary>The names that characters are ranked under or were last granted.</summary>
    public static NameForms OfCharacters(Database database) => new(database.Query(
        row => row.GetString(0), "SELECT name FROM characters UNION SELECT reserved_name FROM accounts WHERE reserved_name IS NOT NULL"));

    /// <summary>The name as written, then its stored form, then the older stored forms of it, each once.</summary>
    public IEnumerable<string> Of(string name)
    {
        string normal = Names.Normal(name);
        return new[] { name, normal }.Concat(older[normal]).Distinct();
    }
}
