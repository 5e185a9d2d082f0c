// The computer players' level lives with the players in the model; the scene names it as it always has.
global using GameDifficulty = Vantrel.Trix.Players.GameDifficulty;
