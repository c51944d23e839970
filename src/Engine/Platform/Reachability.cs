/*
 * Lists the connection states AppServices can report; the default value is NotReachable.
 */
namespace Engine;

public enum Reachability { NotReachable, ViaCarrierDataNetwork, ViaLocalAreaNetwork }
