namespace Zeltrak.Platform.Web;

/// <summary>
/// Web requests. An address whose server is not in the settings is answered on this machine, so callers need not know
/// which it is. Addresses may hold tokens: do not log them.
/// </summary>
public interface IWeb
{
    bool HasNetwork { get; }

    /// <summary>A small file whose response carries the server's time in its date header.</summary>
    string TimeAddress { get; }

    /// <summary>A public page, for finding out whether anything can be reached.</summary>
    string ProbeAddress { get; }

    /// <summary>Answers with compact JSON that has a "country_code" member.</summary>
    string CountryAddress { get; }

    /// <summary>The script that takes the player's name; the caller adds the query.</summary>
    string UserNameAddress { get; }

    WebCall Get(string address);
}
