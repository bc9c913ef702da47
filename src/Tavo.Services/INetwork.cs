/*
 * Answers through one property whether the network can be reached.
 */
namespace Tavo.Services;

public interface INetwork
{
    bool IsReachable { get; }
}
