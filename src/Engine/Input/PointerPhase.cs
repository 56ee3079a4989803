/*
 * Names the pointer event kinds that PointerInput queues and PointerRouter switches on.
 */
namespace Engine;

internal enum PointerPhase { Down, Move, Up }
