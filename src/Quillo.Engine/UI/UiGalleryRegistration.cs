using System.Runtime.CompilerServices;

namespace Quillo.Engine.UI;

/// <summary>Registers the gallery scene as soon as the engine is loaded, so any host can open it by name.</summary>
internal static class UiGalleryRegistration
{
#pragma warning disable CA2255 // the engine is the one place every host loads; registering here needs no host code
    [ModuleInitializer]
    internal static void Register() => UiGallery.Register();
#pragma warning restore CA2255
}
