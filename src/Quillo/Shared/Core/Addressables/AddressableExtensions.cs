namespace Quillo.Shared.Core.Addressables;

public static class AddressableExtensions
{
    /// <summary>The reference's asset: the one it already holds when that is a <typeparamref name="T"/> (none when it is not), else loaded now.</summary>
    public static T? GetAsset<T>(this AssetReference<T> reference) where T : class =>
        reference.IsValid() ? reference.Asset as T : reference.LoadAsset();
}
