/*
 * Names how an operation ended, with None as the default value.
 */
namespace Quillo.Shared.Core.Addressables;

public enum OperationStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
    Canceled = 3,
}
