/*
 * Identifies the keys InputSystem tracks as held, with None filling its pointer and wheel events.
 */
namespace Vantrel.Engine;

public enum Key
{
    None, Left, Right, Up, Down, Enter, Escape, Space, Backspace, Tab, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Home, End, PageUp, PageDown
}
