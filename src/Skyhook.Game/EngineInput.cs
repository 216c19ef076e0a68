// The engine's input state, by a name of its own: the game's touch wrapper is also called Input
// (Sources.Utils.InputWrapper.Input), and code that uses both would otherwise spell the engine's out in full.
global using EngineInput = Skyhook.Engine.Input;
