/*
 * Names why a game ended; an unset value reads as OUT_OF_MOVES.
 */
namespace BlockPuzzle;

public enum GameOverReason
{
    OUT_OF_MOVES = 0,
    BOMB_COUNTER_ZERO = 1,
    TIME_OVER = 2,
}
