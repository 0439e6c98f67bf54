namespace Vantor.Game;
