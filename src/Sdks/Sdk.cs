namespace PellucorGames.Sdks;

/// <summary>The outside SDKs of this process, each behind its interface. They are installed before any load hook runs.</summary>
public static class Sdk
{
    public static void Install<T>(T sdk) where T : class => Slot<T>.Installed = sdk;

    public static T Of<T>() where T : class =>
        Slot<T>.Installed ?? throw new InvalidOperationException($"No {typeof(T).Name} has been installed.");

    private static class Slot<T> where T : class
    {
        public static T? Installed;
    }
}
