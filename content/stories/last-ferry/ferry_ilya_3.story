include ../_camera.story
include _stage.story
set_disp_parameter 1 Ptrust
bg cafe pan=-12 fade=1
play_bgm what_the_light_keeps change=dip fade=2
signboard "The thirty-first of October"
> The bridge has all its teeth. There is bunting on it. In the café, Tove is winding the clock, and you notice that she winds it to the right time.
Tove (calm): No call for it now. You can’t make a person miss a bridge.
You (wry): So you admit it.
Tove (smile): I admit I was asked a favour by a friend.
if Ffibbed
  Tove (wry): But you’ll know all about that, from her [i]lovely[/i] letter.
else
  Tove (calm): It’s in the letter, I should think. The one you know all about without reading.
endif
> You put your hand in your pocket. Then you pay for your tea and go down to the boat.

play_se horn
bg ferry_deck pan=12 fade=1
play_se waves loop=true
direction fog
> Half the island has come for the last six o’clock, and all of it has squeezed into the saloon, out of the fog. There is only one person on deck. He has a kitbag by his foot and is not looking at it.
Ilya (calm): It’s just washing.
You (calm): Of course.
if Fcocoa
  Ilya (shy): I got you a cocoa. I owed you one. It’s been going cold since about four.
endif
Ilya (sad): I went down the ramp last night, on our side, to practise. Forty times. It’s very easy on our side.
+ I don’t think I can, {name}. I wanted to say so now, so you don’t have to do a face.
> You have been to his part of the story and looked all round it. It occurs to you that he has never once asked to see yours.
You (calm): I’ll go first.
play_se paper
pause_bgm fade=1
> It takes no strength at all. Seven months, and the glue has been ready to give up since about June.
flag_count read_the_letter
chara_off
direction blur time=1.5 blur=4
> (name=Gran position=center): Dear {name}. I expect you have been carrying this about for some time, thinking it is a telling-off.
+ I did draft one. It was very good. But I find I haven’t the time, and I was never really cross, only looking forward.
> (name=Gran position=center): You were always the first to get your coat. Even at your own birthdays. You thought that if you left before the end, nothing would be over.
+ It is over anyway, pet. You just miss the cake.
> (name=Gran position=center): I am not asking you to keep the house. It has damp. I am not asking you to stay.
+ I am asking you to miss one boat.[tap] I have made arrangements.
> (name=Gran position=center): P.S. The boy on the ferry is worth the trouble. Don’t push him. He has been told where to stand quite enough.
end_direction blur
unpause_bgm fade=2
chara_effect You sad
You (sad): She wasn’t cross.
Ilya (calm): No.
You (laugh): She [i]bribed a solicitor[/i].
Ilya (smile): Two jars of damson. I carried them.
if Fsteered
  > He takes the letter while you deal with your face, and holds it flat against the wind, as carefully as he let you hold the wheel.
else
  > He lends you a handkerchief. It is mostly diesel. You use it anyway.
endif

play_se horn
stop_bgm fade=3
signboard "Eleven feet"
> The ramp comes down. The island goes ashore to hear a speech, and the skipper, after a look at the two of you, goes to see about an egg.
> Ilya picks up the kitbag. He walks nine feet, ten. He stops with his toes against the yellow line.
play_se heartbeat
direction beat time=1.5
Ilya (sad): It’s six o’clock. That’s the stupid part. It [i]would[/i] be the six o’clock.
start_sel_time 14
  sel_time pull "Take his arm and pull" at=7 goes=out
  sel_time beside "Stand beside him and wait"
  sel_time watch "“I’ll watch for her. You go.”" at=4 goes=in
  sel_time beside
sel_label pull
  direction shake_character time=0.5 position=right
  > It is like pulling at the pier. You let go at once, and say sorry, and he nods without turning his head.
  set_parameter Ptrust -3
sel_label beside
  if Fpromised
    You (calm): I said I would.
  endif
  > You put your toes against the line, next to his. The bus leaves. The speech ends. You have never stayed so long at the end of anything.
  set_parameter Ptrust +1
sel_label watch
  You (calm): If anybody comes for you, I’ll be right here. I’ll tell her you waited fifteen years and you’ve just popped out.
  chara_effect Ilya surprise
  Ilya (surprised): You’d stay on the boat?
  You (smile): Somebody should. It doesn’t have to be you.
  set_parameter Ptrust +3
end_sel
end_direction fog
play_bgm what_the_light_keeps change=dip fade=3

if Ptrust < 6
  jump slack_water
endif
> He puts up one hand and undoes his top button.
> It makes no noise at all, a boot on tarmac. He stands there with his back to you. Then he takes another step, to see if it was a fluke.
chara_scale Ilya 1.15 animate=true
chara_face Ilya laugh blush=true
Ilya (laugh): It’s a [i]terrible[/i] car park.
You (laugh): I did hear that.
Ilya (smile): Two years. Weekends off. I’d need somewhere on the island to bring my washing.
You (shy): I know a house. It has damp.
Ilya (shy): Is it not being sold?
You (smile): I never could find a witness.
> He comes back over the line to kiss you, and then goes out across it again, and it is only afterwards that either of you notices he didn’t look down.
> They let the [i]Marigold[/i] run on summer Sundays now, for the trippers. The relief pilot is said to be very good. He always takes the ten past six, heading home, with the sun on the left.
trophy eleven_feet
end_count the_other_side
stop_se waves
ending_direction 2 ending/the_end
jump end

label slack_water
> A long time goes by. Then he sets the kitbag down on the far side of the line, and stays where he is.
Ilya (sad): That’s as much of me as is going today.
You (calm): It’s a good start. It’s got your socks in.
Ilya (smile): There’s a spring intake. They said they wouldn’t hold it a fourth time, but they said that the third time.
+ There’s twenty minutes between the ebb and the flood when the water doesn’t go anywhere. It looks like nothing’s happening. It’s turning round.
> You ride back with him, on the last crossing there will ever be, and you stay until the engine has stopped and the lights are off and somebody has handed round the cake.
> You go home to the city by the bridge. You do not sell the house.
> In April a postcard comes, with a picture of a car park. On the back it says: [i]wish you were here. i am.[/i]
end_count slack_water
stop_se waves
ending_direction 1 ending/the_end
label end
