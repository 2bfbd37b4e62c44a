namespace PellucorGames.Engine;

/// <summary>Answers for one web host inside the process; see <see cref="Web.Serve"/>.</summary>
public interface ILocalSite
{
    /// <summary>Calls <paramref name="respond"/> with a status code and a body: later, from any thread, or never.</summary>
    void Get(Uri address, Action<int, byte[]> respond);

    /// <summary>Shows a link in place of the system's browser.</summary>
    void Open(Uri link);
}
