namespace Smudge.Workshop.Checks;

/// <summary>Something wrong with a file of the content folder.</summary>
internal sealed record Problem(string File, string Message)
{
    public override string ToString() => $"content/{File}: {Message}";
}
