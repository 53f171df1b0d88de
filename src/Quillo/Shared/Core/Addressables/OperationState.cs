/*
 * Numbers an operation's stages from None through search and removal to Finished.
 */
namespace Quillo.Shared.Core.Addressables;

public enum OperationState
{
    None = 0,
    SearchUnusedAssets = 1,
    RemovalUnusedAssets = 2,
    Finished = 3,
}
