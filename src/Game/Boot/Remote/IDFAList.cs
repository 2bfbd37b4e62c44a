namespace Smudge.Boot;

/// <summary>Advertising ids, in the shape of the other remote lists.</summary>
public sealed record IDFAList(IDFAClass[] liste);

/// <summary>One advertising id.</summary>
public sealed record IDFAClass(string? idfa);
